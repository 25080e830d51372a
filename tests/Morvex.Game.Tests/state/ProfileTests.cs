/*
 * Checks how the player's profile file and device key are saved, loaded and recovered when
 * damaged. Each test starts with a headless driver that has already loaded GameData, so a profile
 * file exists before the test touches it. A test then alters the file or the data in memory, calls
 * GameData.Load or reads Device.UniqueId, and inspects the result together with the .bak and
 * .corrupted files beside the originals. The profile manager and the current data are static, so
 * references taken before a load may no longer be current after it.
 */
using System.Formats.Nrbf;
using Morvex.Harness;

namespace Morvex.Game.Tests;

public sealed class ProfileTests : IDisposable
{
    private readonly Driver driver = Driver.Headless(() => GameData.Load());

    private static UserProfileManager Profiles => UserProfileManager.Instance;

    private static string FilePath => Profiles.Filepath;

    public void Dispose() => driver.Dispose();

    [Fact]
    public void TheDevicesOwnDataComesBackAndTheBackOfficesDoesNot()
    {
        var saved = GameData.Current;
        var day = new DateTime(2024, 5, 6, 7, 8, 9, DateTimeKind.Utc);
        // Set so that there is something to lose: this part belongs to the back office and must be
        // absent after loading.
        saved.MetaDataState = new();
        saved.LastLoadingScreenHint = 4;
        saved.RemoteAssetManagerState["Startup/MorvexMobile.db"] = 3;
        saved.InboxMessages.Add(
            new()
            {
                MessageId = "m",
                State = StateInboxMessageState.Read,
                Params = { ["Rank"] = "2" },
                ExpireOn = day,
            }
        );
        saved.OfferDataState.MarkAsShown("Starter");
        saved.OfferDataState.AllSupplyDataState.Add(new() { SlotId = 2, SkuId = "sku" });
        GameData.Save();
        // Saving alone makes no backup; the load below does, as a byte-for-byte copy of the file.
        Assert.False(File.Exists(FilePath + ".bak"));

        GameData.Load();

        var read = GameData.Current;
        Assert.NotSame(saved, read);
        Assert.False(read.HasMetaDataState);
        Assert.Equal((100f, Profiles.UserProfileData?.Id ?? 0), (read.GameSettings.MusicVolume, read.UserId));
        // Copied across because it is not stored. The JSON comparison then covers the rest of the
        // data, including the message, offer and supply entries added above.
        read.MetaDataState = saved.MetaDataState;
        Assert.Equal(Stored(saved), Stored(read));
        Assert.Equal(File.ReadAllBytes(FilePath), File.ReadAllBytes(FilePath + ".bak"));

        static string Stored(GameData data) => RecordJson.Write(data);
    }

    [Fact]
    public void TheFileNamesItsClassesAndMembersAsEver()
    {
        using var file = File.OpenRead(FilePath);
        // The decoder reads the records without creating the classes they name, so the names come
        // from the file itself. They are part of its format: renaming a class or member, or
        // changing the member order, fails this test.
        var profile = NrbfDecoder.DecodeClassRecord(file);
        var save = profile.GetClassRecord("GameData");

        Assert.Equal(
            "zudeviduduvoze.commonscripts.userprofile.UserProfileData, ZudevidUduvozeLib, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null",
            profile.TypeName.AssemblyQualifiedName
        );
        Assert.Equal("zudeviduduvoze.morvex.gamedata.GameData", save?.TypeName.FullName);
        Assert.Equal(
            "PellId LastLoadingScreenHint GameSettings InboxMessages OfferDataState RemoteAssetManagerState userId",
            string.Join(' ', save?.MemberNames ?? [])
        );
        Assert.Equal(
            "zudeviduduvoze.morvex.meta.state.OfferDataState",
            save?.GetClassRecord("OfferDataState")?.TypeName.FullName
        );
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ABadFileIsMovedAsideAndTheAccountSurvives(bool isCutShort)
    {
        string device = Device.UniqueId;
        if (isCutShort)
        {
            // Dropping the last 40 bytes leaves a file that ends too early.
            File.WriteAllBytes(FilePath, File.ReadAllBytes(FilePath)[..^40]);
        }
        else
        {
            // The other kind of damage is a file written in full, but with no game data in it.
            Profiles.UserProfileData?.GameData = null;
            GameData.Save();
        }
        byte[] bad = File.ReadAllBytes(FilePath);
        List<UserProfileEventType> events = [];
        Profiles.OnUserProfileEvent += happened => events.Add(happened.EventType);

        // The first load meets the bad file and the second reads its replacement, so the events
        // begin with an error and end with a load. The second must not overwrite the bad bytes
        // kept in .corrupted.
        GameData.Load();
        GameData.Load();

        Assert.Equal(UserProfileEventType.UserProfileError, events[0]);
        Assert.Equal(UserProfileEventType.UserProfileLoaded, events[^1]);
        Assert.Equal(bad, File.ReadAllBytes(FilePath + ".corrupted"));
        Assert.False(File.Exists(FilePath + ".bak"));
        Assert.Equal(device, Device.UniqueId);
        // Unix file modes cannot be read on Windows. Elsewhere the device key must be readable and
        // writable by its owner alone.
        if (!OperatingSystem.IsWindows())
            Assert.Equal(
                UnixFileMode.UserRead | UnixFileMode.UserWrite,
                File.GetUnixFileMode(Path.Combine(Application.DataFolder, Device.IdFileName))
            );
    }

    [Theory]
    [InlineData("UserProfile.dat")]
    [InlineData(Device.IdFileName)]
    public void AFolderInAFilesPlaceIsMovedAsideAsADamagedFile(string name)
    {
        string path = Path.Combine(Application.DataFolder, name);
        string id = Device.UniqueId;
        File.Delete(path);
        // The inner folder shows that a folder with content is moved whole.
        Directory.CreateDirectory(Path.Combine(path, "inside"));

        GameData.Load();

        // Losing the profile keeps the device's identity, whereas losing the key file produces a
        // new one. In that case alone is a moved-aside key reported.
        Assert.Equal(name != Device.IdFileName, id == Device.UniqueId);
        Assert.True(File.Exists(path));
        Assert.True(Directory.Exists(Path.Combine(path + ".corrupted", "inside")));
        Assert.Equal(Profiles.UserProfileData?.Id, GameData.Current.UserId);
        Assert.Equal(name == Device.IdFileName ? path + ".corrupted" : null, Device.TakeMovedAsideKey());
    }

    [Fact]
    public void EveryDamagedDeviceKeyIsKeptAndToldOfOnce()
    {
        string path = Path.Combine(Application.DataFolder, Device.IdFileName);
        string good = Device.UniqueId;
        foreach (string damaged in new[] { "", good[..^1] })
        {
            File.WriteAllText(path, damaged);
            // Reading UniqueId is what detects the damage, moves the file aside and creates a new
            // key. The empty file goes to .corrupted and the shortened one to .corrupted.2, so
            // neither overwrites the other.
            Assert.NotEqual(good, Device.UniqueId);
        }
        // Upper case and a trailing newline are not damage: the key is accepted, trimmed, and
        // returned in the case it was written in.
        File.WriteAllText(path, $"{good.ToUpperInvariant()}\n");

        Assert.Equal(good.ToUpperInvariant(), Device.UniqueId);
        Assert.Equal(good[..^1], File.ReadAllText(path + ".corrupted.2"));
        Assert.Equal("", File.ReadAllText(path + ".corrupted"));
        // Taking the path also clears it, and the latest of the two is the one reported.
        Assert.Equal(path + ".corrupted.2", Device.TakeMovedAsideKey());
        Assert.Null(Device.TakeMovedAsideKey());
    }

    [Fact]
    public void AFailingListenerIsLoggedAndCostsNeitherTheStartUpNorAGoodFile()
    {
        byte[] good = File.ReadAllBytes(FilePath);
        var before = GameData.Current;
        Profiles.OnUserProfileEvent += _ => throw new TimeoutException("the listener gave up");

        // ExpectErrors collects the logged errors, so the listener's exception can be checked
        // without failing the test. It must not be mistaken for a damaged file, hence the checks
        // that the profile is unchanged and was not moved.
        var logged = driver.ExpectErrors(GameData.Load);

        Assert.NotSame(before, GameData.Current);
        Assert.Equal(Profiles.UserProfileData?.Id, GameData.Current.UserId);
        Assert.Contains(logged, entry => entry.Message.Contains("the listener gave up", StringComparison.Ordinal));
        Assert.Equal(good, File.ReadAllBytes(FilePath));
        Assert.False(File.Exists(FilePath + ".corrupted"));
    }

    [Fact]
    public void ABadFileThatCannotBeMovedIsStillReplaced()
    {
        File.WriteAllText(FilePath, "junk");
        // A folder already holding the name .corrupted blocks the move. The load must then give up
        // the junk and write a fresh profile over it.
        Directory.CreateDirectory(FilePath + ".corrupted");

        GameData.Load();

        Assert.Equal(Profiles.UserProfileData?.Id, GameData.Current.UserId);
        Assert.NotEqual("junk", File.ReadAllText(FilePath));
    }
}
