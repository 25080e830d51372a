global using zudeviduduvoze.commonscripts.resourcemanager;
global using zudeviduduvoze.commonscripts.ui;
global using zudeviduduvoze.commonscripts.utils;
global using zudeviduduvoze.morvex.anatomy.systems;
global using zudeviduduvoze.morvex.stage;
global using zudeviduduvoze.morvex.stage.ability;
global using zudeviduduvoze.morvex.stage.state;
