namespace Morvex.Engine;

/// <summary>
/// The system's own faces, for characters that the built-in typeface lacks: other scripts, mostly, in players' names
/// and chat. They are looked for when such a character is first met. Each file's character map is read once, and a
/// file is loaded whole only once it has a character to draw.
/// </summary>
public static class FallbackFonts
{
    private const int DirectoryBytes = 16 << 10;

    private static readonly string[] Extensions = [".ttf", ".otf", ".ttc"];

    /// <summary>Words in a file name that mark a face as less fit for plain text than one without them.</summary>
    private static readonly string[] Unusual =
    [
        "italic",
        "oblique",
        "mono",
        "serif",
        "condensed",
        "light",
        "thin",
        "medium",
        "black",
        "heavy",
        "math",
        "emoji",
        "symbol",
        "display",
    ];

    private static readonly Lock Gate = new();
    private static readonly Dictionary<(int, bool), Font?> Chosen = [];
    private static readonly Dictionary<string, List<Candidate>> Read = [];
    private static List<string>? regular;
    private static List<string>? bold;

    /// <summary>Where faces are looked for: the system's font folders unless set otherwise. Setting it forgets all found.</summary>
    public static IReadOnlyList<string> Folders
    {
        get;
        set
        {
            lock (Gate)
            {
                field = value;
                (regular, bold) = (null, null);
                Chosen.Clear();
                Read.Clear();
            }
        }
    } = SystemFolders();

    /// <summary>A face that has the character, as near the weight as the system allows; null when none has it.</summary>
    public static Font? Find(int codePoint, FontWeight weight)
    {
        var heavy = weight >= FontWeight.SemiBold;
        lock (Gate)
        {
            if (!Chosen.TryGetValue((codePoint, heavy), out var font))
                Chosen[(codePoint, heavy)] = font = Search(codePoint, heavy);
            return font;
        }
    }

    private static Font? Search(int codePoint, bool heavy)
    {
        foreach (var path in heavy ? bold ??= Order(heavy: true) : regular ??= Order(heavy: false))
        {
            if (!Read.TryGetValue(path, out var faces))
                Read[path] = faces = Open(path);
            foreach (var face in faces)
            {
                if (face.Has(codePoint) && face.Font is { } font)
                    return font;
            }
        }
        return null;
    }

    /// <summary>Reads the faces of a file as far as their character maps; none when it is no usable font.</summary>
    private static List<Candidate> Open(string path)
    {
        List<Candidate> faces = [];
        try
        {
            using var file = File.OpenHandle(path);
            var head = new byte[(int)Math.Min(DirectoryBytes, RandomAccess.GetLength(file))];
            RandomAccess.Read(file, head, 0);
            for (var face = 0; face < FontTable.FaceCount(head); face++)
            {
                var (start, length) = FontTable.Directory(head, face).Locate("cmap");
                var map = new byte[length];
                RandomAccess.Read(file, map, start);
                faces.Add(new Candidate(path, face, [.. Font.ReadCharacterMap(new FontTable(map, 0)).Keys.Order()]));
            }
        }
        catch (Exception error) when (IsUnreadable(error))
        {
            // What was read before the fault still serves.
        }
        return faces;
    }

    private static bool IsUnreadable(Exception error) =>
        error
            is IOException
                or UnauthorizedAccessException
                or InvalidDataException
                or ArgumentException
                or IndexOutOfRangeException;

    /// <summary>Plain faces of the weight first, then the other weight, then the rest; sans faces first within each.</summary>
    private static List<string> Order(bool heavy)
    {
        var options = new EnumerationOptions { RecurseSubdirectories = true, IgnoreInaccessible = true };
        return
        [
            .. Folders
                .Where(Directory.Exists)
                .SelectMany(folder => Directory.EnumerateFiles(folder, "*", options))
                .Where(path => Extensions.Contains(Path.GetExtension(path).ToLowerInvariant()))
                .Select(path =>
                    (Path: path, Rank: Rank(Path.GetFileNameWithoutExtension(path).ToLowerInvariant(), heavy))
                )
                .OrderBy(file => file.Rank)
                .ThenBy(file => file.Path, StringComparer.Ordinal)
                .Select(file => file.Path),
        ];

        static int Rank(string name, bool heavy)
        {
            var rank =
                Unusual.Any(name.Contains) ? 4
                : name.Contains("bold") == heavy ? 0
                : 2;
            return name.Contains("sans") ? rank : rank + 1;
        }
    }

    private static List<string> SystemFolders()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsWindows())
            return
            [
                Environment.GetFolderPath(Environment.SpecialFolder.Fonts),
                Path.Combine(
                    Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData),
                    "Microsoft",
                    "Windows",
                    "Fonts"
                ),
            ];
        if (OperatingSystem.IsMacOS())
            return ["/System/Library/Fonts", "/Library/Fonts", Path.Combine(home, "Library", "Fonts")];
        return
        [
            "/usr/share/fonts",
            "/usr/local/share/fonts",
            Path.Combine(home, ".local", "share", "fonts"),
            Path.Combine(home, ".fonts"),
        ];
    }

    /// <summary>A face whose characters are known; the face itself is loaded when first wanted.</summary>
    /// <param name="characters">In order, which keeps the many faces of a large system small in memory.</param>
    private sealed class Candidate(string path, int face, int[] characters)
    {
        private Font? font;
        private bool failed;

        public bool Has(int codePoint) => Array.BinarySearch(characters, codePoint) >= 0;

        /// <summary>Null when the file turns out to be unusable, as its character map alone could not tell.</summary>
        public Font? Font
        {
            get
            {
                if (font is not null || failed)
                    return font;
                try
                {
                    return font = Engine.Font.Read(path, face, kerns: false);
                }
                catch (Exception error) when (IsUnreadable(error))
                {
                    failed = true;
                    Log.Warning($"The font {path} cannot be read: {error.Message}");
                    return null;
                }
            }
        }
    }
}
