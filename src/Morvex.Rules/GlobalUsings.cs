global using zudeviduduvoze.commonscripts.resourcemanager;
global using zudeviduduvoze.commonscripts.ui;
global using zudeviduduvoze.commonscripts.utils;
