/*
 * Polls the bindings in force once a frame and raises OnKeyEvent for those that changed. SetKey
 * and SetAxis only collect defaults; Merge and ResetDefault build the list in force from them and
 * save it, while Load replaces that list from the file. Merge takes the player's changes from the
 * list in force, so Load has to run before it, or the saved changes are overwritten.
 */
namespace zudeviduduvoze.commonscripts.input;

/// <summary>Turns keys and axes into named actions, and keeps the player's own bindings in a file.</summary>
public sealed class QLInputManager : Component
{
    private readonly QLInputData inputData = new();

    public event Action<QLInput, QLInputEventType>? OnKeyEvent;

    public static QLInputManager Instance => Singleton<QLInputManager>.Required;

    public IReadOnlyList<QLInput> UserInput => inputData.UserKeyInput;

    private static string FilePath => Path.Combine(Application.DataFolder, "input.dat");

    /// <summary>Adds a default binding. It comes into force with <see cref="Merge"/> or <see cref="ResetDefault"/>.</summary>
    public void SetKey(string keyName, Key key, Key secondaryKey, bool isController, bool overwritable) =>
        inputData.DefaultKeyInput.Add(
            new QLInput
            {
                KeyName = keyName,
                PrimaryKey = key,
                SecondaryKey = secondaryKey,
                IsController = isController,
                Overwritable = overwritable,
            }
        );

    /// <inheritdoc cref="SetKey"/>
    public void SetAxis(
        string keyName,
        string axisName,
        string keyNamePositive,
        string keyNameNegative,
        bool isController,
        bool overwritable
    ) =>
        inputData.DefaultKeyInput.Add(
            new QLInput
            {
                InputType = QLInputType.Axis,
                KeyName = keyName,
                AxisName = axisName,
                KeyNamePositive = keyNamePositive,
                KeyNameNegative = keyNameNegative,
                IsController = isController,
                Overwritable = overwritable,
            }
        );

    /// <summary>Rebuilds the bindings from the defaults, keeping those that the player has changed, and saves.</summary>
    public void Merge() =>
        Rebuild(standard =>
            UserInput.LastOrDefault(own => own.KeyName == standard.KeyName && own.IsController == standard.IsController)
                is { IsUserSet: true } changed
                ? changed
                : standard.Copy()
        );

    /// <summary>
    /// Drops the player's changes from the file as well, because Rebuild saves at once.
    /// </summary>
    public void ResetDefault() => Rebuild(standard => standard.Copy());

    /// <summary>Reads the saved bindings. A missing or damaged file leaves those in force as they are.</summary>
    public void Load()
    {
        try
        {
            // The test keeps a first start, when there is no file yet, from logging a warning. The
            // list is assigned only after Read has returned a whole one.
            if (File.Exists(FilePath))
                inputData.UserKeyInput = NrbfFile.Read(FilePath, QLInput.StoredList);
        }
        catch (Exception failure) when (failure is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Log.Warning($"The key bindings could not be read: {failure.Message}");
        }
    }

    public void Save()
    {
        // A failed save is only logged: the bindings stay in force until the game ends.
        try
        {
            NrbfFile.Write(FilePath, QLInput.StoredList, inputData.UserKeyInput);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The key bindings could not be saved: {failure.Message}");
        }
    }

    protected override void OnCreate()
    {
        // Only the instance that wins the claim registers the lookup of key names; another one
        // removes itself.
        if (Singleton<QLInputManager>.Claim(this))
            ResourceManager.KeyNameOfBinding = KeyNameOf;
        else
            Destroy();
    }

    protected override void OnFrame()
    {
        // Rebuild and Load assign a new list rather than change this one, so a handler may call
        // them during the loop, which then finishes over the old list.
        foreach (var binding in inputData.UserKeyInput)
        {
            if (binding.InputType == QLInputType.Key)
                ReportKeys(binding);
            else
                ReportAxis(binding);
        }
    }

    /// <summary>
    /// Gives null when there is no manager or no such action. Of several bindings with one name,
    /// the first in the list counts.
    /// </summary>
    private static string? KeyNameOf(string action) =>
        Singleton<QLInputManager>
            .Value?.UserInput.FirstOrDefault(binding => binding.KeyName == action)
            ?.PrimaryKey.ToString();

    private void Rebuild(Func<QLInput, QLInput> fromDefault)
    {
        // The result has one binding per default, in the order of the defaults, so a saved action
        // without a default disappears. The new list is complete before it is assigned, which lets
        // Merge search the old one meanwhile.
        inputData.UserKeyInput = [.. inputData.DefaultKeyInput.Select(fromDefault)];
        Save();
    }

    private void ReportKeys(QLInput binding)
    {
        // Two keys pressed in the same frame raise one event, not two.
        if (Input.WasPressed(binding.PrimaryKey) || Input.WasPressed(binding.SecondaryKey))
            OnKeyEvent?.Invoke(binding, QLInputEventType.KeyDown);
        if (Input.WasReleased(binding.PrimaryKey) || Input.WasReleased(binding.SecondaryKey))
            OnKeyEvent?.Invoke(binding, QLInputEventType.KeyUp);
    }

    private void ReportAxis(QLInput binding)
    {
        // Stored before the test for 0, so that Axis falls back to 0 when the movement ends.
        binding.Axis = QLKeys.ReadAxis(binding.AxisName);
        if (binding.Axis == 0)
            return;

        // An axis at 1 picks KeyNamePositive, one at -0.5 KeyNameNegative.
        var action = binding.Axis > 0 ? binding.KeyNamePositive : binding.KeyNameNegative;
        // Listeners get the action's own binding, not the axis's. Exactly one binding in force
        // must bear that name, whatever its IsController, or Single throws.
        OnKeyEvent?.Invoke(UserInput.Single(other => other.KeyName == action), QLInputEventType.KeyDown);
    }
}
