/*
 * Decides the currency ShopSupplyData charges and begins its slot names, as in "Arena_4".
 */
namespace zudeviduduvoze.morvex.data.meta;

public enum ShopType
{
    Main = 0,
    Blitz = 1,
    Arena = 2,
}
