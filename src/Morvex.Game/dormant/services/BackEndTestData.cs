using System.Globalization;

namespace zudeviduduvoze.morvex;

/// <summary>
/// Fills a back office started for tests with bot accounts, one after the other, each made by the reply to the one
/// before: a new account, its debug mark, a name, its first login as a bot, and the arena opened for it.
/// </summary>
public sealed class BackEndTestData
{
    public const string DebugStatistic = "DebugUser";
    public const string BotLevel = "25";

    private int current;

    /// <summary>The one of the process, made on first use.</summary>
    public static BackEndTestData Instance => field ??= new();

    /// <summary>A run of its own, for a tool that fills a server.</summary>
    public BackEndTestData() { }

    /// <summary>How many accounts to make.</summary>
    public int Count { get; set; } = 500;

    /// <summary>How many were made.</summary>
    public int Current => current;

    /// <summary>Whether a run has ended: all made, or a step failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>Makes the next account, and through its replies all the others.</summary>
    public void CreateFakeAccounts()
    {
        if (current >= Count)
        {
            IsDone = true;
            return;
        }
        var manager = PlayFabManager.Instance;
        var backEnd = BackEndClient.Instance;
        manager.CreateFakeAccount(
            _ =>
                backEnd.UpdatePlayerStatistic(
                    DebugStatistic,
                    1,
                    () =>
                    {
                        current++;
                        Log.Info($"BackEndTestData Fake account #{current} created!");
                        var name = "#DEBUG#" + Utils.RandomLong(5).ToString(CultureInfo.InvariantCulture);
                        backEnd.SetDisplayName(name, Stop, onDone: () => LogIn(manager, name));
                    },
                    Stop
                ),
            Stop
        );
    }

    private void LogIn(PlayFabManager manager, string name) =>
        manager.InvokeBackOffice(
            new CloudScriptMethod { Method = BackOfficeMethods.PlayerLogin }
                .With("Bot", BotLevel)
                .With("DisplayName", name),
            (_, _) =>
                // A bot below the arena's level is refused, which must not stop the run or the game.
                manager.InvokeBackOffice(
                    new CloudScriptMethod { Method = BackOfficeMethods.ArenaUnlock, IgnoreError = true },
                    (_, _) => CreateFakeAccounts()
                )
        );

    private void Stop(BackEndError error)
    {
        Log.Info($"BackEndTestData stopped after {current} accounts: {error.Message}");
        IsDone = true;
    }
}
