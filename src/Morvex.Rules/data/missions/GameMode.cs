/*
 * Classes a campaign as Mixed, Death or Life; a row that sets none counts as Mixed.
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum GameMode
{
    Mixed = 0,
    Death = 1,
    Life = 2,
}
