using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Morvex.Game.Tests;

/// <summary>
/// Holds the game to the architecture page's line between what a player runs and what lies in a <c>dormant/</c>
/// folder, in three ways. Folders: every source in a dormant folder lies in one folder of the page's first table, and
/// the tests that it names are there. Read: code outside one names dormant code (a type declared inside one, a member
/// of one, or a member that a live type declares in one of its dormant files, an initialiser there included) only
/// where the page's table of hooks names it, held by that live type. Run: of what the launch, home's screens and a
/// match begun from home run, in a process that ran nothing before, each dormant method is one that the table names
/// and says runs then (a match's way in and its end, or its first body-system turn), and each hook that the table says
/// runs then does.
/// </summary>
public sealed partial class DormantLineTests
{
    private const string Section = "## What a player runs";
    private const string HooksHeader = "| Held by | Hook |";
    private const string FoldersHeader = "| Folder | What it holds | What drives it |";

    // The times of the table's last column, and the part of the played run that each falls in.
    private static readonly Dictionary<string, string?> Times = new()
    {
        ["start-up"] = WhatRuns.StartUp,
        ["in home"] = WhatRuns.Home,
        ["each match"] = WhatRuns.Match,
        ["each system turn"] = WhatRuns.SystemTurn,
        ["never"] = null,
    };

    // Where a time is seen in play beside the part of the run that it names: what a match does at its end, and its
    // second wave, first run after its first body-system turn.
    private static readonly Dictionary<string, string[]> AlsoAt = new() { [WhatRuns.Match] = [WhatRuns.RestOfMatch] };

    // What the SDK puts in every project's usings; the web project's own are not needed to find a dormant name.
    private const string ImplicitUsings = """
        global using System;
        global using System.Collections.Generic;
        global using System.IO;
        global using System.Linq;
        global using System.Net.Http;
        global using System.Threading;
        global using System.Threading.Tasks;
        """;

    private static readonly string Root = FindRoot();
    private static readonly Lazy<List<Project>> Sources = new(Projects);
    private static readonly Lazy<Declarations> Dormant = new(DormantDeclarations);

    [Fact]
    public void Live_code_names_dormant_code_only_through_the_hooks_that_the_page_lists_and_from_their_holders()
    {
        var rows = Hooks();
        var uses = DormantUsesInLiveCode();

        var unlisted = uses.Where(use =>
                !rows.Any(row => row.Hooks.Contains(use.Name) && row.Holders.Contains(use.Holder))
            )
            .Select(use => $"{use.Name} held by {use.Holder} in {use.Place}");
        Assert.True(!unlisted.Any(), $"Not listed as hooks:\n{string.Join('\n', unlisted.Distinct().Order())}");

        // And the page lists no hook that its holders do not hold, which also fails a run whose sources did not bind.
        var held = uses.Select(use => (use.Name, use.Holder)).ToHashSet();
        var stale = rows.SelectMany(row =>
                row.Hooks.Where(hook => !row.Holders.Any(holder => held.Contains((hook, holder))))
                    .Select(hook => $"{hook} by {string.Join(" or ", row.Holders)}")
            )
            .Order();
        Assert.True(!stale.Any(), $"Listed as hooks, but not held so: {string.Join(", ", stale)}");
    }

    [Fact]
    public void The_page_keeps_dormant_names_and_live_holders_apart_and_says_when_each_hook_runs()
    {
        var rows = Hooks();
        var dormant = Dormant.Value;

        Assert.All(
            rows,
            row =>
            {
                Assert.All(row.Holders, holder => Assert.True(dormant.IsLive(holder), $"{holder} is no live type."));
                Assert.All(
                    row.Hooks.Concat(row.Reached),
                    name => Assert.True(dormant.Names(name), $"{name} is no dormant code.")
                );
                Assert.NotEmpty(row.Times);
                Assert.All(row.Times, time => Assert.True(Times.ContainsKey(time), $"\"{time}\" is no time."));
            }
        );
        var twice = rows.SelectMany(row => row.Reached).GroupBy(name => name).Where(names => names.Count() > 1);
        Assert.Empty(twice.Select(names => names.Key));
    }

    [Fact]
    public void The_folder_table_holds_every_dormant_source_once_and_names_tests_that_are_there()
    {
        var rows = Table(FoldersHeader);
        var folders = rows.SelectMany(cells => Named(cells[0])).ToList();
        var sources = Sources
            .Value.SelectMany(project => project.Trees)
            .Select(tree => tree.FilePath)
            .Where(IsDormant)
            .ToList();

        Assert.All(folders, folder => Assert.Matches("^(Rules|Game|Engine)/dormant/([^/]+/)?$", folder));
        string Source(string folder) => $"src/Morvex.{folder}";
        var unlisted = sources.Where(path =>
            folders.Count(folder => path.StartsWith(Source(folder), StringComparison.Ordinal)) != 1
        );
        Assert.True(!unlisted.Any(), $"In no row, or in two: {string.Join(", ", unlisted)}");
        var empty = folders.Where(folder =>
            !sources.Any(path => path.StartsWith(Source(folder), StringComparison.Ordinal))
        );
        Assert.True(!empty.Any(), $"Rows of folders that hold no sources: {string.Join(", ", empty)}");

        var tests = Directory
            .GetFiles(Path.Combine(Root, "tests"), "*.cs", SearchOption.AllDirectories)
            .SelectMany(path => TestClass().Matches(File.ReadAllText(path)).Select(match => match.Groups[1].Value))
            .ToHashSet();
        var missing = rows.SelectMany(cells => Named(cells[2]))
            .Where(name => name.EndsWith("Tests", StringComparison.Ordinal))
            .Where(name => !tests.Contains(name));
        Assert.True(!missing.Any(), $"Named as driving a folder, but no tests: {string.Join(", ", missing)}");
    }

    [Fact]
    public void What_live_play_runs_of_dormant_code_is_what_the_page_says_runs_then()
    {
        var rows = Hooks();
        var played = WhatRuns.Play();
        Assert.Equal(
            [WhatRuns.StartUp, WhatRuns.Home, WhatRuns.Match, WhatRuns.SystemTurn, WhatRuns.RestOfMatch],
            played.Keys
        );

        // The runtime reports a method only as it first runs: what a row says runs again later shows at its first time.
        var faults = new List<string>();
        var ran = new HashSet<Hook>();
        foreach (var (phase, methods) in played)
        foreach (var method in methods)
        {
            if (Dormant.Value.KeyOf(method, rows) is not { } key)
                continue;
            var listing = rows.Where(row => row.Lists(key)).ToList();
            var then = listing.Where(row => row.Times.Any(time => RunsAt(time, phase))).ToList();
            if (listing.Count == 0)
                faults.Add($"{method} runs at {phase}, and the page names no {key}");
            else if (then.Count == 0)
                faults.Add(
                    $"{method} runs at {phase}, where the page says {key} runs {string.Join(", ", listing.SelectMany(row => row.Times).Distinct())}"
                );
            ran.UnionWith(then);
        }
        faults.AddRange(
            rows.Where(row => !row.Times.SequenceEqual(["never"]) && !ran.Contains(row))
                .Select(row => $"{string.Join(", ", row.Hooks.Concat(row.Reached))} ran nothing in play")
        );

        Assert.True(faults.Count == 0, string.Join('\n', faults.Distinct()));
    }

    [Theory]
    [InlineData("_ = new zudeviduduvoze.commonscripts.stacks.CardTableLayout();", "CardTableLayout")]
    [InlineData(
        "zudeviduduvoze.morvex.stage.stagebuilder.StageBuilder.BuildGenericStage(null!, null, null!);",
        "StageBuilder.BuildGenericStage"
    )]
    [InlineData("_ = nameof(zudeviduduvoze.commonscripts.chat.ChatRoom.Init);", "ChatRoom")]
    // A member of a dormant type whose name the file does not write.
    [InlineData("zudeviduduvoze.commonscripts.chat.ChatRoom.Instance!.SetFocus();", "ChatRoom")]
    public void A_live_file_that_names_dormant_code_is_caught(string statement, string name)
    {
        var named = Probe(
            (
                "src/Morvex.Game/probe/Probe.cs",
                $"namespace Morvex.Probe; static class Probe {{ static void Touch() {{ {statement} }} }}"
            )
        );

        Assert.Contains(named, use => use.Name == name && use.Holder == "Probe");
    }

    [Fact]
    public void A_dormant_extension_called_from_a_live_file_is_caught()
    {
        var named = Probe(
            (
                "src/Morvex.Game/dormant/probe/Stretch.cs",
                "namespace Morvex.Probe; public static class Stretch { public static int Twice(this int value) => 2 * value; }"
            ),
            (
                "src/Morvex.Game/probe/Probe.cs",
                "namespace Morvex.Probe; static class Probe { static int Touch() => 4.Twice(); }"
            )
        );

        Assert.Contains(named, use => use.Name == "Stretch" && use.Holder == "Probe");
    }

    [Fact]
    public void An_initialiser_in_a_dormant_file_of_a_live_type_is_caught_as_held_by_that_type()
    {
        var named = Probe(
            (
                "src/Morvex.Game/dormant/probe/StackPanel.Probe.cs",
                """
                namespace zudeviduduvoze.commonscripts.stacks;
                public sealed partial class StackPanel { public int Probed { get; init; } = 3; }
                """
            )
        );

        Assert.Contains(named, use => use.Name == "StackPanel.Probed" && use.Holder == "StackPanel");
    }

    [Theory]
    [InlineData("zudeviduduvoze.commonscripts.stacks.CardContainer::Clear", "CardContainer")]
    [InlineData("zudeviduduvoze.commonscripts.stacks.StackPanel::WireCards", "StackPanel.WireCards")]
    [InlineData(
        "zudeviduduvoze.commonscripts.stacks.StackPanel+<>c__DisplayClass9_0::<WireCards>b__0",
        "StackPanel.WireCards"
    )]
    [InlineData("zudeviduduvoze.commonscripts.stacks.StackPanel::get_DropZone", "StackPanel.DropZone")]
    [InlineData("zudeviduduvoze.commonscripts.stacks.StackPanel::Dispose", null)]
    [InlineData("zudeviduduvoze.commonscripts.stacks.StackPanel::.ctor", null)]
    [InlineData(
        "zudeviduduvoze.morvex.gameevents.GameEventsManager+<>c__14`1[System.__Canon]::.cctor",
        "GameEventsManager"
    )]
    [InlineData("zudeviduduvoze.commonscripts.chat.ChatRoom::OnFrame", "ChatRoom.OnFrame")]
    [InlineData("zudeviduduvoze.commonscripts.chat.ChatRoom::Init", "ChatRoom")]
    public void A_method_that_ran_is_told_by_the_dormant_code_that_it_belongs_to(string method, string? key) =>
        Assert.Equal(key, Dormant.Value.KeyOf(method, Hooks()));

    /// <summary>
    /// A row of the page's table of hooks: the live types that hold its hooks, the dormant names that they hold, the
    /// dormant code that runs only through those, and when it runs.
    /// </summary>
    private sealed record Hook(string[] Holders, string[] Hooks, string[] Reached, string[] Times)
    {
        public bool Lists(string name) => Hooks.Contains(name) || Reached.Contains(name);
    }

    private static List<Hook> Hooks() =>
        [
            .. Table(HooksHeader)
                .Select(cells => new Hook(
                    Named(cells[0]),
                    Named(cells[1]),
                    Named(cells[2]),
                    [.. cells[3].Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)]
                )),
        ];

    /// <summary>The cells of the rows of the section's table under this header.</summary>
    private static List<string[]> Table(string header)
    {
        var page = File.ReadAllLines(Path.Combine(Root, "docs/architecture.md"));
        var rows = page.SkipWhile(line => line != Section)
            .TakeWhile((line, at) => at == 0 || !line.StartsWith("## ", StringComparison.Ordinal))
            .SkipWhile(line => !line.StartsWith(header, StringComparison.Ordinal))
            .TakeWhile(line => line.StartsWith('|'))
            .Skip(2)
            .Select(line => line.Split('|')[1..^1])
            .ToList();
        Assert.NotEmpty(rows);
        return rows;
    }

    private static string[] Named(string cell) =>
        [.. Backticked().Matches(cell).Select(match => match.Groups[1].Value)];

    private static bool RunsAt(string time, string phase) =>
        Times[time] is { } part && (part == phase || AlsoAt.GetValueOrDefault(part, []).Contains(phase));

    private sealed record Use(string Name, string Holder, string Place);

    /// <summary>What the sources hold with these files beside them, in these files.</summary>
    private static List<Use> Probe(params (string Path, string Source)[] files)
    {
        var trees = files.Select(file => CSharpSyntaxTree.ParseText(file.Source, Options, file.Path)).ToArray();
        return
        [
            .. DormantUsesInLiveCode(trees)
                .Where(use => files.Any(file => use.Place.StartsWith(file.Path + ":", StringComparison.Ordinal))),
        ];
    }

    private static List<Use> DormantUsesInLiveCode(params SyntaxTree[] extra)
    {
        var uses = new List<Use>();
        var dormant =
            extra.Length == 0
                ? Dormant.Value
                : DormantDeclarations(Sources.Value.SelectMany(project => project.Trees).Concat(extra));
        foreach (var project in Sources.Value)
        {
            var added = extra.Where(tree => tree.FilePath.StartsWith(project.Folder, StringComparison.Ordinal));
            if (extra.Length > 0 && !added.Any())
                continue;
            List<SyntaxTree> trees = [.. project.Trees, .. added];
            var compilation = CSharpCompilation.Create(
                project.Name,
                trees,
                References(project.Name),
                new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
            );
            foreach (var tree in trees)
            {
                if (IsDormant(tree.FilePath))
                {
                    // What a dormant file of a live type sets as that type is built runs whenever it is.
                    foreach (var (owner, member, node) in dormant.LiveInitialisers(tree))
                        uses.Add(new($"{owner}.{member}", owner, Place(tree, node)));
                    continue;
                }
                var model = compilation.GetSemanticModel(tree);
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    var info = model.GetSymbolInfo(name);
                    if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } symbol)
                        continue;
                    if (dormant.Of(symbol) is { } found)
                        uses.Add(new(found, Holder(name), Place(tree, name)));
                }
            }
        }
        return uses;

        static string Holder(SyntaxNode node) =>
            node.Ancestors().OfType<BaseTypeDeclarationSyntax>().LastOrDefault()?.Identifier.Text ?? "";

        static string Place(SyntaxTree tree, SyntaxNode node) =>
            $"{tree.FilePath}:{node.GetLocation().GetLineSpan().StartLinePosition.Line + 1}";
    }

    private sealed record Project(string Name, string Folder, List<SyntaxTree> Trees);

    private static List<Project> Projects() =>
        [
            .. Directory
                .GetFiles(Path.Combine(Root, "src"), "*.csproj", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(file =>
                {
                    var folder = Relative(Path.GetDirectoryName(file)!) + "/";
                    List<SyntaxTree> trees =
                    [
                        CSharpSyntaxTree.ParseText(ImplicitUsings, Options, path: folder + "ImplicitUsings.cs"),
                        .. Directory
                            .GetFiles(Path.GetDirectoryName(file)!, "*.cs", SearchOption.AllDirectories)
                            .Where(path => !Relative(path).Contains("/obj/") && !Relative(path).Contains("/bin/"))
                            .Order(StringComparer.Ordinal)
                            .Select(path =>
                                CSharpSyntaxTree.ParseText(File.ReadAllText(path), Options, Relative(path))
                            ),
                    ];
                    return new Project(Path.GetFileNameWithoutExtension(file), folder, trees);
                }),
        ];

    private static readonly CSharpParseOptions Options = new(LanguageVersion.Preview);

    /// <summary>The assemblies that the tests run with, less the project's own, which its sources stand in for.</summary>
    private static IEnumerable<MetadataReference> References(string project) =>
        ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Where(path => Path.GetFileNameWithoutExtension(path) != project)
            .DistinctBy(Path.GetFileName)
            .Select(path => MetadataReference.CreateFromFile(path));

    /// <summary>
    /// The types declared only in dormant files, the members that live types declare only in them, and the types
    /// declared in live files, all by full name.
    /// </summary>
    private sealed class Declarations(
        HashSet<string> types,
        HashSet<string> members,
        HashSet<string> live,
        HashSet<string> ofDormantTypes
    )
    {
        private readonly HashSet<string> simpleLive = [.. live.Select(Simple)];
        private readonly HashSet<string> simpleTypes = [.. types.Select(Simple)];
        private readonly HashSet<string> simpleMembers = [.. members.Concat(ofDormantTypes).Select(SimpleMember)];

        public bool IsLive(string type) => simpleLive.Contains(type);

        /// <summary>Whether a name of the page is dormant code: a type, a member of one, or a dormant member of a live type.</summary>
        public bool Names(string name) => simpleTypes.Contains(name) || simpleMembers.Contains(name);

        /// <summary>The dormant code that a symbol of live code stands for, by the name that the page gives it.</summary>
        public string? Of(ISymbol symbol)
        {
            if (symbol is IMethodSymbol { ReducedFrom: { } extension })
                symbol = extension;
            if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor)
                symbol = constructor.ContainingType;
            if (symbol is INamedTypeSymbol type)
                return DormantOwner(type);
            if (symbol is not (IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol))
                return null;
            if (symbol.ContainingType is not { } owner)
                return null;
            return DormantOwner(owner)
                ?? (members.Contains($"{FullName(owner)}.{symbol.Name}") ? $"{owner.Name}.{symbol.Name}" : null);
        }

        /// <summary>The outermost dormant type of those that hold this one, itself included.</summary>
        private string? DormantOwner(INamedTypeSymbol type)
        {
            string? found = null;
            for (INamedTypeSymbol? at = type; at is not null; at = at.ContainingType)
            {
                if (types.Contains(FullName(at)))
                    found = at.Name;
            }
            return found;
        }

        /// <summary>
        /// The dormant code that a method which ran belongs to, by the name that the page gives it, or null for live
        /// code. <paramref name="method"/> is the runtime's "Type::Method", a nested type after a "+": a lambda, an
        /// iterator or an awaiting method belongs to the member that it was written in, and a member of a dormant
        /// type is told by itself where the page names it so.
        /// </summary>
        public string? KeyOf(string method, IReadOnlyList<Hook> rows)
        {
            var at = method.IndexOf("::", StringComparison.Ordinal);
            var parts = WithoutArguments(method[..at]).Split('+');
            var chain = new List<string> { parts[0] };
            string? written = null;
            foreach (var part in parts.Skip(1))
            {
                if (part.StartsWith('<'))
                {
                    written = part;
                    break;
                }
                chain.Add($"{chain[^1]}.{part}");
            }
            var member = MemberOf(written) ?? MemberOf(method[(at + 2)..]);
            if (chain.FirstOrDefault(types.Contains) is { } owner)
            {
                var key = Simple(owner);
                return member is not null && rows.Any(row => row.Lists($"{key}.{member}")) ? $"{key}.{member}" : key;
            }
            return member is not null && members.Contains($"{chain[^1]}.{member}")
                ? $"{Simple(chain[^1])}.{member}"
                : null;
        }

        /// <summary>The initialised fields and properties of the live types' parts in a dormant file.</summary>
        public IEnumerable<(string Owner, string Member, SyntaxNode At)> LiveInitialisers(SyntaxTree tree)
        {
            foreach (var type in tree.GetRoot().DescendantNodes().OfType<TypeDeclarationSyntax>())
            {
                if (!live.Contains(FullName(type)))
                    continue;
                foreach (var member in type.Members)
                {
                    switch (member)
                    {
                        case PropertyDeclarationSyntax { Initializer: not null } property:
                            yield return (type.Identifier.Text, property.Identifier.Text, property);
                            break;
                        case BaseFieldDeclarationSyntax field
                            when !field.Modifiers.Any(modifier => modifier.IsKind(SyntaxKind.ConstKeyword)):
                            foreach (var variable in field.Declaration.Variables.Where(v => v.Initializer is not null))
                                yield return (type.Identifier.Text, variable.Identifier.Text, variable);
                            break;
                    }
                }
            }
        }

        private static string? MemberOf(string? name)
        {
            if (name is null)
                return null;
            if (name.StartsWith('<'))
                name = name[1..name.IndexOf('>')];
            if (name is "" or ".ctor" or ".cctor")
                return null;
            name = name[(name.LastIndexOf('.') + 1)..];
            foreach (var prefix in (string[])["get_", "set_", "add_", "remove_"])
            {
                if (name.StartsWith(prefix, StringComparison.Ordinal))
                    return name[prefix.Length..];
            }
            return name;
        }

        /// <summary>A runtime's type name without its generic arity and arguments.</summary>
        private static string WithoutArguments(string type)
        {
            var text = new System.Text.StringBuilder();
            var depth = 0;
            for (var at = 0; at < type.Length; at++)
            {
                switch (type[at])
                {
                    case '[':
                        depth++;
                        break;
                    case ']':
                        depth--;
                        break;
                    case '`' when depth == 0:
                        while (at + 1 < type.Length && char.IsAsciiDigit(type[at + 1]))
                            at++;
                        break;
                    case var other when depth == 0:
                        text.Append(other);
                        break;
                }
            }
            return text.ToString();
        }

        private static string Simple(string full) => full[(full.LastIndexOf('.') + 1)..];

        private static string SimpleMember(string full)
        {
            var owner = full[..full.LastIndexOf('.')];
            return $"{Simple(owner)}{full[owner.Length..]}";
        }
    }

    private static Declarations DormantDeclarations() => DormantDeclarations(Sources.Value.SelectMany(p => p.Trees));

    private static Declarations DormantDeclarations(IEnumerable<SyntaxTree> trees)
    {
        var types = new Dictionary<string, (bool Live, bool Dormant)>();
        var members = new Dictionary<string, (bool Live, bool Dormant)>();
        void Note(Dictionary<string, (bool Live, bool Dormant)> into, string name, bool dormant)
        {
            var (live, asleep) = into.GetValueOrDefault(name);
            into[name] = (live || !dormant, asleep || dormant);
        }

        foreach (var tree in trees)
        {
            var dormant = IsDormant(tree.FilePath);
            foreach (var declared in tree.GetRoot().DescendantNodes().OfType<BaseTypeDeclarationSyntax>())
            {
                var name = FullName(declared);
                Note(types, name, dormant);
                if (declared is not TypeDeclarationSyntax withMembers)
                    continue;
                foreach (var member in withMembers.Members)
                foreach (var memberName in MemberNames(member))
                    Note(members, $"{name}.{memberName}", dormant);
            }
            foreach (var declared in tree.GetRoot().DescendantNodes().OfType<DelegateDeclarationSyntax>())
                Note(types, FullName(declared), dormant);
        }

        bool OnlyDormant((bool Live, bool Dormant) where) => where is { Dormant: true, Live: false };
        var dormantTypes = types.Where(pair => OnlyDormant(pair.Value)).Select(pair => pair.Key).ToHashSet();
        return new(
            dormantTypes,
            [
                .. members
                    .Where(pair =>
                        OnlyDormant(pair.Value) && !dormantTypes.Contains(pair.Key[..pair.Key.LastIndexOf('.')])
                    )
                    .Select(pair => pair.Key),
            ],
            [.. types.Where(pair => pair.Value.Live).Select(pair => pair.Key)],
            [.. members.Keys.Where(member => dormantTypes.Contains(member[..member.LastIndexOf('.')]))]
        );
    }

    private static IEnumerable<string> MemberNames(MemberDeclarationSyntax member) =>
        member switch
        {
            MethodDeclarationSyntax method => [method.Identifier.Text],
            PropertyDeclarationSyntax property => [property.Identifier.Text],
            EventDeclarationSyntax declared => [declared.Identifier.Text],
            BaseFieldDeclarationSyntax field => field.Declaration.Variables.Select(variable =>
                variable.Identifier.Text
            ),
            _ => [],
        };

    private static string FullName(MemberDeclarationSyntax declared)
    {
        var parts = new Stack<string>();
        for (SyntaxNode? node = declared; node is not null; node = node.Parent)
        {
            switch (node)
            {
                case BaseTypeDeclarationSyntax type:
                    parts.Push(type.Identifier.Text);
                    break;
                case DelegateDeclarationSyntax @delegate:
                    parts.Push(@delegate.Identifier.Text);
                    break;
                case BaseNamespaceDeclarationSyntax space:
                    parts.Push(space.Name.ToString());
                    break;
            }
        }
        return string.Join('.', parts);
    }

    private static string FullName(INamedTypeSymbol type) =>
        type.OriginalDefinition.ToDisplayString(
            SymbolDisplayFormat
                .FullyQualifiedFormat.WithGlobalNamespaceStyle(SymbolDisplayGlobalNamespaceStyle.Omitted)
                .WithGenericsOptions(SymbolDisplayGenericsOptions.None)
        );

    private static bool IsDormant(string path) => path.Contains("/dormant/");

    private static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    private static string FindRoot()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Morvex.slnx")))
                return folder.FullName;
        throw new DirectoryNotFoundException($"No folder above {AppContext.BaseDirectory} holds Morvex.slnx.");
    }

    [GeneratedRegex("`([^`]+)`")]
    private static partial Regex Backticked();

    [GeneratedRegex(@"\bclass (\w+Tests)\b")]
    private static partial Regex TestClass();
}
