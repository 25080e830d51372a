global using zudeviduduvoze.commonscripts.resourcemanager;
global using zudeviduduvoze.commonscripts.ui;
global using zudeviduduvoze.commonscripts.utils;
global using zudeviduduvoze.morvex.stage;
global using zudeviduduvoze.morvex.stage.state;
