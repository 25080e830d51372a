namespace Morvex.Game.Tests;

/// <summary>The real body, loaded and bound as a match does it, with the heart, lungs and nerves in play.</summary>
public abstract class PatientTest : EmptyWorldTest
{
    protected PatientTest()
    {
        BodyAnimation.BodyLoaded += () => Trace.Add("loaded");
        BodyAnimation.LoadBody(BodyType.Body1);
        Driver.Until(() => Trace.Count > 0);
        Expect("loaded");

        Body = Assert.IsType<Node>(BodyAnimation.CurrentBody).Require<BodyAnimation>();
        Anatomy = Add(new AnatomyManager { Body = Body.Node });
        Anatomy.Init();
        Anatomy.AvailableSystems.AddRange([SystemName.Circulatory, SystemName.Respiratory, SystemName.Nervous]);
    }

    protected AnatomyManager Anatomy { get; }

    protected BodyAnimation Body { get; }

    protected SystemBase View(SystemName name) => Anatomy.AllSystems.Single(view => view.SystemInfo.Name == name);
}
