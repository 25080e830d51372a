global using Morvex.Content.Figures;
global using Morvex.Content.Patient;
global using Morvex.Content.Pictures;
global using Morvex.Content.Pipeline;
global using Morvex.Content.Sounds;
global using Morvex.Content.Texts;
