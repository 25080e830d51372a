global using zudeviduduvoze.morvex.anatomy.systems;
global using zudeviduduvoze.morvex.stage.ability;
