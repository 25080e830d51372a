global using zudeviduduvoze.commonscripts.playfab;
global using zudeviduduvoze.morvex.gamedata;
global using zudeviduduvoze.morvex.meta.state;
