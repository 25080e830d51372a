using zudeviduduvoze.morvex.stage;

namespace Morvex.Game.Tests;

/// <summary>The way to show a match's end panel before it has anything in it, for a test to fill.</summary>
internal static class EndPanelsOnShow
{
    /// <summary>
    /// Plays General Hospital 1-1 up to its first choice and shows a fresh panel built by the HUD's
    /// <paramref name="build"/> in the window that ends a match, under <paramref name="title"/>; returns the panel and
    /// that window once its fade is over.
    /// </summary>
    public static (T Panel, Node Window) ShowEndPanel<T>(this GameDriver game, Func<StageHud, Node> build, string title)
        where T : Component
    {
        var controller = game.StartMission("1.1.1");
        game.Until(() => controller.IsAwaitingUserChoice, 60);
        var panel = build(controller.StagePanel!.StageHud).Require<T>();
        MessageManager.Instance.ShowMessage(
            new Message
            {
                StyleName = MessageStyles.WhiteBorderPanel,
                Title = title,
                MessageContent = panel.Node,
                AllButtons = [Ui.Text("Stage.EndPanel.Continue").ToUpperInvariant()],
                ImmediateDispatch = true,
            }
        );
        game.Wait(0.5f);
        return (panel, game.Find(MessageStyles.WhiteBorderPanel));
    }
}
