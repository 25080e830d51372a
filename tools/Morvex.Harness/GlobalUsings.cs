global using System.Numerics;
global using Morvex.Engine;
