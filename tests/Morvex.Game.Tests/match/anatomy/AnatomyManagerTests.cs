/*
 * Checks how the anatomy manager and its body systems react to damage, selection, fading and the
 * two sides' health. Each test starts from the body that PatientTest has loaded, with three of the
 * systems in play, and reads results from the renderers and materials as well as from the system
 * data. Effects that take time need the driver to advance the world before they can be asserted.
 */
namespace Morvex.Game.Tests;

public sealed class AnatomyManagerTests : PatientTest
{
    [Fact]
    public void TheModelKeepsToItsBudgetAndHasEveryPartAndStateThatTheGameNames()
    {
        var animator = Body.Body.Require<Animator>();
        var parts = Anatomy.AllSystems.SelectMany(view => view.AllRenderer).Concat(Body.Skin);

        Assert.InRange(Body.Body.Require<Figure>().Model.TriangleCount, 15_000, 60_000);
        // Compared as sets, so a renderer listed twice counts once. A mesh that no system or skin
        // lists fails this as surely as a listed one that the body lacks.
        Assert.Equal(Body.Body.GetAllInChildren<MeshRenderer>().ToHashSet(), parts.ToHashSet());
        Assert.Equal(4, animator.Layers.Count);
        Assert.All(
            Body.AllAnimationStep.Where(step => step.OverallBodyAnimation),
            step => Assert.Contains(step.AnimationParameterName, animator.States.Keys)
        );
    }

    [Fact]
    public void OnlySystemsInPlayTakeDamage()
    {
        // The digestive system is hit too, but only circulatory, respiratory and nervous are in
        // play, so its 50 must be dropped and its Hp stay at 100.
        Anatomy.HitAnatomy(
            new AnatomyPoints
            {
                Circulatory = -60,
                Nervous = -40,
                Digestive = -50,
            },
            forceUpdate: false
        );

        Assert.Equal(25, Anatomy.OverallProgress());
        Assert.Null(Anatomy.GetSystemByName(SystemName.Digestive));
        Assert.Equal(100, View(SystemName.Digestive).SystemInfo.Hp);
    }

    [Fact]
    public void SelectingASystemShowsItWithItsCompanionsAndGhostsTheRest()
    {
        Anatomy.SetOverSystem(SystemName.Nervous, switchBodySystem: false);
        Assert.Equal(4, Solid().Count());

        Anatomy.SetOverSystem(SystemName.Nervous, switchBodySystem: true);
        Assert.Equal([SystemName.Nervous], Solid());

        Anatomy.SetOverSystem(SystemName.Circulatory, switchBodySystem: true);
        Assert.Equal([SystemName.Circulatory, SystemName.Respiratory], Solid());
        Assert.True(View(SystemName.Nervous).IsGhost);

        // Judges a system by its first renderer alone and keeps the order of AllSystems, on which
        // the expected lists depend.
        IEnumerable<SystemName> Solid() =>
            Anatomy
                .AllSystems.Where(view => view.AllRenderer[0].Material.Shader == Shader.Tissue)
                .Select(view => view.SystemInfo.Name);
    }

    [Fact]
    public void ABodyShownAgainWhileItFadesStaysShown()
    {
        Anatomy.HideBody(1);
        Assert.False(View(SystemName.Nervous).AllRenderer[0].Enabled);
        Anatomy.ShowBody(1);
        // Long enough that a hide still running after the show would have switched the renderer
        // off by now.
        Driver.Wait(2);

        Assert.True(View(SystemName.Nervous).AllRenderer[0].IsActiveAndEnabled);
    }

    /// <summary>
    /// The rows fit a healthDiff of 50 plus half the player's lead: 80 against 40 gives 50 + 40 / 2
    /// = 70. Sickness falls as that rises, and ends at 0 for 110 and at 1 for -150.
    /// </summary>
    [Theory]
    [InlineData(100, 100, 50, 0.2f)]
    [InlineData(80, 40, 70, 0.12f)]
    [InlineData(60, 100, 30, 0.68f)]
    [InlineData(100, -20, 110, 0)]
    [InlineData(-300, 100, -150, 1)]
    public void OrgansSickenAsTheOpponentGetsAhead(float playerHp, float opponentHp, float healthDiff, float sickness)
    {
        var heart = View(SystemName.Circulatory);
        heart.Init(Side(playerHp), () => Side(opponentHp));

        // A ghost catches up when it is shown again.
        Anatomy.SetOverSystem(SystemName.Nervous, switchBodySystem: true);
        // Runs while the heart is a ghost, so the sickness asserted below has to arrive after the
        // heart is selected again.
        Anatomy.ManualUpdate();
        Anatomy.SetOverSystem(SystemName.Circulatory, switchBodySystem: true);
        Driver.Wait(0.2f);

        Assert.Equal(healthDiff, heart.HealthDiff, 0.001f);
        Assert.All(heart.AllRenderer, part => Assert.Equal(sickness, part.Material.GetFloat("_Sickness"), 0.001f));

        static GenericAnatomyManager Side(float hp)
        {
            var side = new GenericAnatomyManager { AvailableSystems = [SystemName.Circulatory] };
            // Hp is set directly rather than by a hit, which lets a row use values such as -300.
            side.GetSystemsInfoList()[0].Hp = hp;
            return side;
        }
    }
}
