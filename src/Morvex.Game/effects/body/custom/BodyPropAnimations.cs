/*
 * Plays the one-shots that put food or drink in the patient's hands. Each Animate passes the base
 * class a loader for its props and a routine of steps, which hides and shows them at shares of the
 * state's length. The base runs the loader a quarter second in and the steps from half a second
 * in, and ignores a request while one is playing. Props live in nullable fields, filled when a
 * model arrives and emptied by Unload, so the steps skip whatever has not come.
 */
namespace zudeviduduvoze.morvex.anatomy;

/// <summary>A long drink from a water bottle: the cap comes off into the other hand, and both go when it is done.</summary>
public sealed class BodyDehydration : CustomBodyAnimationBase
{
    public const string BottlePath = "Models/WaterBottle/WaterBottleTemplates";
    public const string CapPath = "Models/WaterBottle/WaterBottleCapTemplates";

    private Node? bottle;
    private Node? cap;

    public required Node RightHand { get; init; }

    public required Node LeftHand { get; init; }

    public override void Animate(string animationName) =>
        AnimateWithProps(
            animationName,
            () =>
            {
                // LoadProp hands props over hidden. The bottle is shown at once, while the loose
                // cap stays hidden until it leaves the bottle.
                LoadProp(BottlePath, RightHand, prop => (bottle = prop).SetActive(true));
                LoadProp(CapPath, LeftHand, prop => cap = prop);
            },
            Steps
        );

    /// <summary>
    /// Drops the props held here before the base ends the play; the base itself only destroys those
    /// in AllElements.
    /// </summary>
    public override void Unload()
    {
        (bottle, cap) = (Drop(bottle), Drop(cap));
        base.Unload();
    }

    private IEnumerator<Wait> Steps()
    {
        // The bottle's own cap goes as the loose one appears in the other hand, so that there
        // seems to be one cap.
        yield return Reached(0.2f);
        bottle?.FindDescendant("Cap")?.SetActive(false);
        cap?.SetActive(true);
        yield return Reached(0.9f);
        bottle?.SetActive(false);
        cap?.SetActive(false);
    }
}

/// <summary>A burger eaten in big bites, and the belly that grows with it.</summary>
public sealed class BodyEatBurger : CustomBodyAnimationBase
{
    public const string BurgerPath = "Models/Burger/BurgerTemplates";
    public const string Bite = "Burger_Bite";

    private Node? burger;

    public required Node BurgerAttachBone { get; init; }

    public override void Animate(string animationName)
    {
        if (
            !AnimateWithProps(
                animationName,
                () => LoadProp(BurgerPath, BurgerAttachBone, prop => (burger = prop).SetActive(true)),
                Steps
            )
        )
            return;

        // Reached only when a new play began, so a repeated request cannot start a second blend.
        // The belly grows from 1 to 2.5 seconds, if a build is waiting for this state.
        AnimateMorph(1, 1.5f, Ease.OutBounce);
        // Timed to the start of the growth, but played even if no build is waiting.
        After(1, () => SoundManager.instance?.PlaySoundByName("FatChange", 1));
    }

    public override void Unload()
    {
        burger = Drop(burger);
        base.Unload();
    }

    private IEnumerator<Wait> Steps()
    {
        // The bite is a part of the model; hiding it makes the burger look bitten.
        yield return Reached(0.14f);
        burger?.FindDescendant(Bite)?.SetActive(false);
        yield return Reached(0.9f);
        burger?.SetActive(false);
    }
}

/// <summary>A burger in each hand, bitten in turn.</summary>
public sealed class BodyEatDoubleBurger : CustomBodyAnimationBase
{
    private Node? burger;
    private Node? burger2;

    public required Node BurgerAttachLeftBone { get; init; }

    public required Node BurgerAttachRightBone { get; init; }

    public override void Animate(string animationName)
    {
        if (
            !AnimateWithProps(
                animationName,
                () =>
                {
                    LoadProp(BodyEatBurger.BurgerPath, BurgerAttachLeftBone, prop => (burger = prop).SetActive(true));
                    // This burger, in the right hand, is turned as it loads, so its grip has to
                    // undo that turn. LoadTurnedProp also shows it.
                    LoadTurnedProp(BodyEatBurger.BurgerPath, BurgerAttachRightBone, prop => burger2 = prop);
                },
                Steps
            )
        )
            return;

        // Starts at 2 seconds, a second later than for the single burger, and ends at 3.5.
        AnimateMorph(2, 1.5f, Ease.OutBounce);
        After(2, () => SoundManager.instance?.PlaySoundByName("FatChange", 1));
    }

    public override void Unload()
    {
        (burger, burger2) = (Drop(burger), Drop(burger2));
        base.Unload();
    }

    private IEnumerator<Wait> Steps()
    {
        // The right hand's burger is bitten first, then the left one at 0.35.
        yield return Reached(0.2f);
        burger2?.FindDescendant(BodyEatBurger.Bite)?.SetActive(false);
        yield return Reached(0.35f);
        burger?.FindDescendant(BodyEatBurger.Bite)?.SetActive(false);
        yield return Reached(0.9f);
        burger?.SetActive(false);
        burger2?.SetActive(false);
    }
}

/// <summary>A burger in one hand and a fizzy drink in the other.</summary>
public sealed class BodyJunkFood : CustomBodyAnimationBase
{
    public const string CupPath = "Models/DrinkCup/DrinkCupTemplates";

    private Node? burger;
    private Node? cup;

    public required Node BurgerAttachLeftBone { get; init; }

    public required Node CupAttachRightBone { get; init; }

    public override void Animate(string animationName)
    {
        if (
            !AnimateWithProps(
                animationName,
                () =>
                {
                    LoadTurnedProp(BodyEatBurger.BurgerPath, BurgerAttachLeftBone, prop => burger = prop);
                    LoadProp(CupPath, CupAttachRightBone, prop => (cup = prop).SetActive(true));
                },
                Steps
            )
        )
            return;

        // A slow blend from 0.5 to 3.5 seconds, without the bounce of the other burger meals.
        AnimateMorph(0.5f, 3, Ease.InOutSine);
    }

    public override void Unload()
    {
        (burger, cup) = (Drop(burger), Drop(cup));
        base.Unload();
    }

    private IEnumerator<Wait> Steps()
    {
        yield return Reached(0.18f);
        burger?.FindDescendant(BodyEatBurger.Bite)?.SetActive(false);
        // Both props go at 0.85, a little sooner than the 0.9 of the other one-shots here.
        yield return Reached(0.85f);
        burger?.SetActive(false);
        cup?.SetActive(false);
    }
}
