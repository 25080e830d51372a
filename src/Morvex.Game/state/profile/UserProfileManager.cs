namespace zudeviduduvoze.commonscripts.userprofile;

/// <summary>Reads and writes the local profile. A file it cannot read is moved aside, and a new profile takes its place.</summary>
public sealed class UserProfileManager
{
    public static UserProfileManager Instance => Singleton<UserProfileManager>.GetOrCreate(() => new());

    public event Action<UserProfileEvent>? OnUserProfileEvent;

    /// <summary>Null until <see cref="Load"/> or <see cref="Reset"/>.</summary>
    public UserProfileData? UserProfileData { get; private set; }

    public string Filepath { get; } = Path.Combine(Application.DataFolder, "UserProfile.dat");

    private string CorruptedPath => Filepath + ".corrupted";

    /// <summary>Always ends with a profile, loaded or new.</summary>
    public void Load()
    {
        if (Directory.Exists(Filepath))
        {
            Recover($"{Filepath} is a folder.");
            return;
        }
        if (!File.Exists(Filepath))
        {
            Reset();
            Log.Info("Creating new user profile.");
            return;
        }

        try
        {
            UserProfileData = NrbfFile.Read(Filepath, ProfileFormat.Profile);
        }
        catch (Exception error) when (error is InvalidDataException || IsFileError(error))
        {
            Recover(error.Message);
            return;
        }

        UserProfileData.LastTimeOpen = ServerClock.DeviceUtcNow;
        Raise(UserProfileEventType.UserProfileLoaded);
        // Once a file has gone bad, the last copy from before that is the one worth keeping.
        if (!File.Exists(CorruptedPath))
            TryFileStep(() => File.Copy(Filepath, Filepath + ".bak", overwrite: true));
    }

    /// <summary>Replaces the profile, and its file, with a new one.</summary>
    public void Reset()
    {
        var now = ServerClock.DeviceUtcNow;
        UserProfileData = new UserProfileData
        {
            Id = Utils.RandomLong(10),
            CreatedDate = now,
            LastTimeOpen = now,
            LastTimeSave = now,
        };
        Raise(UserProfileEventType.UserProfileCreated);
        SaveLocal();
    }

    public void SaveLocal()
    {
        var profile = UserProfileData ?? throw new NotSupportedException("Cannot save null UserProfileData");
        NrbfFile.Write(Filepath, ProfileFormat.Profile, profile);
        Raise(UserProfileEventType.UserProfileSaved);
        Log.Info("User profile saved.");
    }

    /// <summary>Moves what stands in the profile's place aside, and begins a new profile.</summary>
    private void Recover(string problem)
    {
        Raise(UserProfileEventType.UserProfileError);
        Log.Warning($"Could not load UserProfileData. {problem}");
        TryFileStep(() =>
        {
            if (!Directory.Exists(Filepath))
            {
                File.Move(Filepath, CorruptedPath, overwrite: true);
                return;
            }
            File.Delete(CorruptedPath);
            Directory.Move(Filepath, CorruptedPath);
        });
        Reset();
    }

    private static bool IsFileError(Exception error) => error is IOException or UnauthorizedAccessException;

    private static void TryFileStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception error) when (IsFileError(error))
        {
            Log.Warning($"Could not keep a copy of the profile. {error.Message}");
        }
    }

    /// <summary>
    /// Tells every listener, each on its own: a listener that fails is logged and the others still hear, so neither the
    /// start-up that waits on the profile nor a good file pays for it.
    /// </summary>
    private void Raise(UserProfileEventType type)
    {
        var happened = new UserProfileEvent(type);
        foreach (var listener in OnUserProfileEvent?.GetInvocationList() ?? [])
        {
            try
            {
                ((Action<UserProfileEvent>)listener)(happened);
            }
            catch (Exception error)
            {
                Log.Exception(error);
            }
        }
    }
}
