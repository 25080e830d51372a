/*
 * Checks that key bindings survive saving and loading, that bad files do no harm to them, and that
 * packaged files are copied into the data folder. The constructor gives every test one binding,
 * Pause on P, and the tests change or damage it from there.
 */
using PackagedPath = zudeviduduvoze.commonscripts.utils.packaged.Path;

namespace Morvex.Game.Tests;

public sealed class StoredSettingsTests : EmptyWorldTest
{
    private readonly QLInputManager input = new();

    public StoredSettingsTests()
    {
        // SetKey defines the default, and ResetDefault then brings UserInput to it, so index 0 is
        // the Pause binding.
        Add(input).SetKey("Pause", Key.P, Key.None, isController: false, overwritable: true);
        input.ResetDefault();
    }

    private static string BindingFile => Path.Combine(Application.DataFolder, "input.dat");

    [Fact]
    public void A_rebound_key_fires_survives_a_merge_and_the_file_and_leaves_the_default_alone()
    {
        input.OnKeyEvent += (binding, kind) => Trace.Add($"{binding.KeyName} {kind}");
        (input.UserInput[0].PrimaryKey, input.UserInput[0].IsUserSet) = (Key.Q, true);
        input.Merge();
        // Saving is asked of the performance manager and not of the input manager, before Load
        // reads the bindings again.
        Add(new PerformanceManager()).Save();
        input.Load();

        // P should cause no event any more; both expected entries come from Q.
        Driver.Press(Key.P);
        Driver.Press(Key.Q);
        Driver.Step();
        Expect("Pause KeyDown", "Pause KeyUp");

        // Getting P back shows that rebinding changed the user's copy and not the default.
        input.ResetDefault();
        Assert.Equal(Key.P, input.UserInput[0].PrimaryKey);
    }

    [Fact]
    public void A_damaged_file_changes_no_binding_and_a_failed_save_is_reported()
    {
        File.WriteAllText(BindingFile, "not a binding");
        input.Load();
        Assert.Equal(Key.P, Assert.Single(input.UserInput).PrimaryKey);

        File.Delete(BindingFile);
        // A folder in the file's place makes the write fail, which has to surface as one reported
        // error.
        Directory.CreateDirectory(BindingFile);
        Assert.Single(Driver.ExpectErrors(input.Save));
    }

    [Fact]
    public void A_packaged_file_is_copied_into_new_folders_and_a_missing_one_leaves_nothing_behind()
    {
        Assert.NotEmpty(File.ReadAllBytes(PackagedPath.GetStreamingAssetsPersistantPath("Lang/en.xml")));

        Assert.ThrowsAny<IOException>(() => PackagedPath.GetStreamingAssetsPersistantPath("missing.db"));
        // A file left by the failed copy could later pass for a finished one.
        Assert.False(File.Exists(Path.Combine(Application.DataFolder, "missing.db")));
    }
}
