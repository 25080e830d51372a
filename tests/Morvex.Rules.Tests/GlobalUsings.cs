global using zudeviduduvoze.commonscripts.resourcemanager;
global using zudeviduduvoze.commonscripts.utils;
global using zudeviduduvoze.morvex.data;
global using zudeviduduvoze.morvex.data.meta;
global using zudeviduduvoze.morvex.meta;
