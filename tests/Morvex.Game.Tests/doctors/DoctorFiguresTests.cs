/*
 * Loads the models of five doctors that the bridge has not cached and times the load on the game
 * clock. The models are already held by the test, so the time measured is the spacing of the
 * figures and not the loading.
 */
namespace Morvex.Game.Tests;

public sealed class DoctorFiguresTests
{
    [Fact]
    public void Doctors_whose_models_are_at_hand_get_their_figures_a_step_apart_and_no_later()
    {
        using var game = GameDriver.Start(AccountSetup.PastTutorials);
        var bridge = DoctorsBridge.Instance;
        var cached = bridge.CachedDoctors.ToHashSet();
        var cards = bridge
            .AllDoctorCardInfo.Where(card => !cached.Contains(card.CardId))
            .Take(5)
            .Select(card => DoctorsBridge.GetCardInfoFromDoctor((Doctor)card.CardObject!))
            .ToList();
        Assert.Equal(5, cards.Count);
        // Held elsewhere, as a figure on another screen holds its doctor's model.
        var held = cards.Select(card => Model.Load($"Doctors/{card.CardId.ToLowerInvariant()}")).ToList();
        Assert.DoesNotContain(held, model => model.IsStandIn);

        var asked = Time.Now;
        double? given = null;
        bridge.LoadDoctors(cards, _ => given = Time.Now);
        game.Until(() => given is not null, 5);

        Assert.All(cards, card => Assert.NotNull(card.StackModel3d));
        // The five figures together take half a second, and one frame more is allowed, with 1e-6
        // for rounding.
        Assert.InRange(given!.Value - asked, 0.5, 0.5 + Host.FrameSeconds + 1e-6);
        GC.KeepAlive(held);
    }
}
