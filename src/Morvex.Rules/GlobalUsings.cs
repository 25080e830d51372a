global using zudeviduduvoze.morvex.stage;
global using zudeviduduvoze.morvex.stage.state;
