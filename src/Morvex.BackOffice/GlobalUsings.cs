global using zudeviduduvoze.commonscripts.playfab;
global using zudeviduduvoze.commonscripts.utils;
global using zudeviduduvoze.morvex.data;
global using zudeviduduvoze.morvex.data.meta;
global using zudeviduduvoze.morvex.meta;
global using zudeviduduvoze.morvex.meta.state;
global using zudeviduduvoze.morvex.stage;
global using zudeviduduvoze.morvex.stage.state;
