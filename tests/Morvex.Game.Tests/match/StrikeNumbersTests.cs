/*
 * Captures diseases of the circulatory system in a running match, plays that system's strike
 * twice, and compares what the screen shows with the health the rivals lose. The first strike
 * spends one disease; two more are then captured, so the second must show exactly two numbers and
 * none for the spent one. The local functions Capture and Strike share the stage, the heart's turn
 * and the three diseases with the test body.
 */
using System.Globalization;
using zudeviduduvoze.morvex.stage;
using zudeviduduvoze.morvex.stage.effects;

namespace Morvex.Game.Tests;

/// <summary>What a body system's strike shows in a match: its bar, the numbers over its diseases and the health lost.</summary>
public sealed class StrikeNumbersTests
{
    [Fact]
    public void ASpentDiseaseStaysDarkAndTheNumbersOverTheOthersAddUpToTheHealthTheRivalsLose()
    {
        using var game = GameDriver.Start(MatchGame.Account);
        var controller = game.StartMissionAtPlayerTurn("1.1.1");
        var stage = controller.Stage!;
        var heart = stage.StageTurnManager.GetSystemTurn(SystemName.Circulatory)!;
        var free = stage
            .HealthConditionDictionary.GetDiseasesBySystem(SystemName.Circulatory)
            .Where(disease => !stage.ConditionManager.ActiveDisease.ContainsKey(disease))
            .ToList();
        // Needs at least three diseases of this system that are not active yet; with fewer, the
        // indexing throws.
        var (spent, fresh, third) = (free[0], free[1], free[2]);
        var bar = controller.StagePanel!.StageHud.AnatomyPanel!.GetSystemBarBySystemName(SystemName.Circulatory)!;
        var top = controller.StagePanel.StageHud.StageTopPanel;
        // The rivals' own strikes wait, so that only the player's is shown.
        controller.DoAutomaticTurnManager = false;

        Capture(spent);
        Strike();
        Capture(fresh);
        Capture(third);
        controller.StagePanel.ManualUpdate();
        game.Wait(1);
        // Read before the strike, because the strike uses the damage up: the bar shows this number
        // now and 0 afterwards.
        float due = heart.GetNextDamage(stage).Total;
        Assert.Equal(Utils.FormatNumber(due), bar.LeftDamage.Text);

        int before = stage.Opponent.GetAnatomyManager().CurrentHealth();
        var shown = Strike();
        int lost = before - stage.Opponent.GetAnatomyManager().CurrentHealth();

        Assert.Equal((int)due, lost);
        Assert.DoesNotContain(shown, text => text.Contains(spent.DisplayName, StringComparison.Ordinal));
        Assert.Equal(2, shown.Count);
        // Takes the number in front of the first space, so "-12 A" and "-8 B" give 12 + 8 = 20,
        // which must equal the health lost.
        Assert.Equal(
            lost,
            shown.Sum(text => int.Parse(text.Split(' ')[0].TrimStart('-'), CultureInfo.InvariantCulture))
        );
        Assert.Equal($"-{Utils.FormatNumber(lost)}", top.OpponentDamageText.Text);
        Assert.Equal("0", bar.LeftDamage.Text);

        // Hits for the disease's whole health, so that a single hit captures it.
        void Capture(Disease disease) =>
            stage.ConditionManager.HitDisease(disease, stage, disease.DiseaseHealth(stage));

        // Plays the heart's turn as the match does, and gives the numbers that rose over its diseases.
        List<string> Strike()
        {
            var turns = controller.doctorsStageManager.SystemTurnAnimation!;
            var texts = EffectManager.Instance!.TextEffectManager.UITextContainer;
            var seen = new HashSet<string>();
            Disease[] ours = [spent, fresh, third];
            bool over = false;
            void Over() => over = true;
            turns.OnAnimationBetweenFinish += turns.HitSystemLatest;
            turns.OnAnimationFinish += Over;
            turns.SystemTurn(heart);
            // The labels are read at each check because they rise and vanish while the strike
            // plays. The set keeps a text once, however often it is seen.
            game.Until(
                () =>
                {
                    foreach (var label in texts.GetAllInChildren<Label>())
                        if (
                            label.Node.IsActiveInHierarchy
                            && label.Text.StartsWith("<size=35>-", StringComparison.Ordinal)
                            && ours.Any(disease => label.Text.EndsWith(disease.DisplayName, StringComparison.Ordinal))
                        )
                            seen.Add(label.Text["<size=35>".Length..]);
                    return over;
                },
                30
            );
            // Both handlers are taken off again, or the second strike would run HitSystemLatest
            // twice.
            turns.OnAnimationBetweenFinish -= turns.HitSystemLatest;
            turns.OnAnimationFinish -= Over;
            return [.. seen];
        }
    }
}
