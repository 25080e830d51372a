global using Morvex.Engine;
global using zudeviduduvoze.commonscripts.nrbf;
global using zudeviduduvoze.commonscripts.utils;
