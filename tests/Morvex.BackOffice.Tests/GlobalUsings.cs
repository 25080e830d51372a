global using Morvex.Rules.Tests;
global using zudeviduduvoze.commonscripts.playfab;
global using static zudeviduduvoze.commonscripts.playfab.BackOfficeMethods;
global using zudeviduduvoze.morvex.data;
global using zudeviduduvoze.morvex.data.meta;
global using zudeviduduvoze.morvex.meta.state;
