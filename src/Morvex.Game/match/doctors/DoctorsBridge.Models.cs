namespace zudeviduduvoze.morvex.doctors;

public sealed partial class DoctorsBridge
{
    private const int MaxParallelRequests = 2;

    /// <summary>The seconds that the loading of doctors' figures waits after each figure, and between its checks.</summary>
    public const float StepSeconds = 0.1f;
    private const string PlatformFolder = "Android";

    private readonly List<LoadingDoctorInfo> allDoctorLoadingInfo = [];

    /// <summary>The cache, oldest entry first.</summary>
    private readonly List<LoadingDoctorAssetBundle> allDoctorAssetBundle = [];

    /// <summary>How many models the cache keeps. Those in use stay even beyond it.</summary>
    public int MaxDoctorLoaded { get; init; } = 10;

    /// <summary>The doctors whose models the cache holds or is about to, oldest first.</summary>
    public IEnumerable<string> CachedDoctors => allDoctorAssetBundle.Select(entry => entry.DoctorId);

    /// <summary>
    /// Gives each card an inactive figure for the caller to place, and then calls back, always in a later frame. Each
    /// card counts as a use of its doctor until <see cref="RemoveDoctor"/> releases it.
    /// </summary>
    /// <returns>The id by which <see cref="StopLoadDoctors"/> cancels the request.</returns>
    public string LoadDoctors(List<StackInfo> doctors, Action<List<StackInfo>> doctorLoaded)
    {
        var request = new LoadingDoctorInfo(doctors);
        foreach (var card in doctors)
            GetOrAddEntry(card).HowManyUse++;
        EvictUnused(request);
        // The cards are given their figures one after another, but the models are all read at once.
        Preload(
            doctors.Where(card => FindEntry(card) is not { DoctorTemplates: not null }).Select(card => card.CardId)
        );

        allDoctorLoadingInfo.Add(request);
        request.AffiliatedRoutine = StartRoutine(Load(request, doctorLoaded));
        return request.LoadingId;
    }

    /// <summary>
    /// Starts reading the built-in models of these doctors in the background, so that a request for them later finds
    /// them read, or waits only for the rest of the read.
    /// </summary>
    public static void Preload(IEnumerable<string> doctorIds)
    {
        foreach (var path in doctorIds.Select(BuiltInPath).Distinct())
            if (Assets.Find(path, ".glb") is not null)
                Model.Preload(path);
    }

    private static string BuiltInPath(string doctorId) => $"Doctors/{doctorId.ToLowerInvariant()}";

    /// <summary>Cancels a request and releases its uses. False when it is not running, so that they are the caller's.</summary>
    public bool StopLoadDoctors(string? id)
    {
        if (allDoctorLoadingInfo.Find(request => request.LoadingId == id) is not { } running)
            return false;

        allDoctorLoadingInfo.Remove(running);
        running.AffiliatedRoutine?.Stop();
        foreach (var card in running.Doctors)
            RemoveDoctor(card, destroy: false, removeCount: true);
        return true;
    }

    /// <param name="destroy">Destroys the card's figure.</param>
    /// <param name="removeCount">Releases one use of the card's doctor.</param>
    public void RemoveDoctor(StackInfo? doctor, bool destroy, bool removeCount)
    {
        if (doctor is null)
            return;

        if (FindEntry(doctor) is not { } entry)
            Log.Warning("ERROR IMPOSSIBLE SHOULDNT BE THERE");
        else if (removeCount)
            entry.HowManyUse--;

        if (!destroy)
            return;
        doctor.StackModel3d?.Destroy();
        doctor.StackModel3d = null;
    }

    /// <summary>
    /// Reads the model from the first source that has a sound copy: built in, start-up file, download. Built-in models
    /// are shared for as long as anything holds them, this cache or a figure, and read again in the background after.
    /// </summary>
    private static IEnumerable<Wait> ReadModel(LoadingDoctorAssetBundle entry)
    {
        string name = entry.DoctorId.ToLowerInvariant();
        string builtIn = BuiltInPath(entry.DoctorId);
        if (Assets.Find(builtIn, ".glb") is not null)
        {
            // A model read ahead is taken at once, so that the figures of a squad come a step apart and no more.
            if (Model.LoadIfRead(builtIn) is { } read)
                Keep(entry, read);
            else
                foreach (var wait in Read(entry, loaded => Model.LoadAsync(builtIn, loaded)))
                    yield return wait;
        }

        foreach (string folder in (string[])["Startup", "OnDemand"])
        {
            var remote = RemoteAssetManager.Instance;
            if (
                entry.DoctorTemplates is not null
                || remote?.GetRemoteAssetInfo($"{folder}/Doctors/{PlatformFolder}/{name}") is not { } asset
            )
                continue;

            if (asset.RequireDownload && remote.DownloadAsset(asset) is { } download)
            {
                download.OnStatusUpdate += _ => Log.Info($"DOWNLOADING DOCTOR {entry.DoctorId}");
                yield return Wait.Until(() => download.IsCompleted || download.HasError);
            }
            // A downloaded file can be replaced by a newer one, so its model is the cache entry's alone.
            string file = asset.File.FileName;
            if (File.Exists(file))
                foreach (var wait in Read(entry, loaded => Model.LoadFileAsync(file, loaded)))
                    yield return wait;
        }
    }

    private static IEnumerable<Wait> Read(LoadingDoctorAssetBundle entry, Action<Action<Model>> load)
    {
        Model? model = null;
        load(loaded => model = loaded);
        yield return Wait.Until(() => model is not null);
        Keep(entry, model!);
    }

    private static void Keep(LoadingDoctorAssetBundle entry, Model model)
    {
        if (!model.IsStandIn)
            entry.DoctorTemplates = model;
    }

    private static void GiveFigure(StackInfo card, Model? model)
    {
        if (model is null)
            Log.Warning($"There is no model of {card.CardId}.");

        var figure = (model ?? Model.StandIn(card.CardId)).Instantiate().Hidden();
        figure.Add(new Doctor3d());
        foreach (var part in figure.GetAllInChildren<MeshRenderer>(includeInactive: true))
            part.Materials.Add(
                new Material(Shader.Ghost).SetFloat("_EmissiveIntensity", 0).SetFloat("_ReflectionGlow", 0.5f)
            );
        ShaderUtils.ForceShader(figure, card.StackColor);
        card.StackModel3d?.Destroy();
        card.StackModel3d = figure;
    }

    private IEnumerator<Wait> Load(LoadingDoctorInfo request, Action<List<StackInfo>> doctorLoaded)
    {
        while (MustWait(request))
            yield return Wait.Seconds(StepSeconds);

        request.IsLoading = true;
        foreach (var card in request.Doctors)
        {
            var entry = GetOrAddEntry(card);
            bool isCached = entry.DoctorTemplates is not null;
            foreach (var wait in isCached ? [] : ReadModel(entry))
                yield return wait;
            if (!isCached || card.StackModel3d is null)
                GiveFigure(card, entry.DoctorTemplates);
            yield return Wait.Seconds(StepSeconds);
        }

        if (request.Doctors.Count == 0)
            yield return Wait.NextFrame;
        allDoctorLoadingInfo.Remove(request);
        doctorLoaded(request.Doctors);
    }

    private bool MustWait(LoadingDoctorInfo request)
    {
        var loading = allDoctorLoadingInfo.FindAll(other => other.IsLoading);
        return loading.Count >= MaxParallelRequests
            || loading.Exists(other => other.Doctors.Exists(card => request.Names(card.CardId)));
    }

    private void EvictUnused(LoadingDoctorInfo request)
    {
        var unused = allDoctorAssetBundle.FindAll(entry => entry.HowManyUse <= 0 && !request.Names(entry.DoctorId));
        foreach (var entry in unused.Take(allDoctorAssetBundle.Count - MaxDoctorLoaded))
        {
            allDoctorAssetBundle.Remove(entry);

            // The shared descriptor's figure would keep the model in memory.
            if (AllDoctorCardInfo.FirstOrDefault(card => card.CardId == entry.DoctorId) is not { } shared)
                continue;
            shared.StackModel3d?.Destroy();
            shared.StackModel3d = null;
        }
    }

    private LoadingDoctorAssetBundle? FindEntry(StackInfo card) =>
        allDoctorAssetBundle.Find(entry => entry.DoctorId == card.CardId);

    private LoadingDoctorAssetBundle GetOrAddEntry(StackInfo card)
    {
        if (FindEntry(card) is not { } entry)
            allDoctorAssetBundle.Add(entry = new LoadingDoctorAssetBundle(card.CardId));
        return entry;
    }
}
