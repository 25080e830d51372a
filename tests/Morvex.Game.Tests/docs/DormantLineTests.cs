using System.Text.RegularExpressions;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Morvex.Game.Tests;

/// <summary>
/// Holds the sources to the architecture page's line between what a player runs and what lies in a <c>dormant/</c>
/// folder: code outside one names a type declared inside one, or a member that a live type declares in one of its
/// dormant files, only where the page's table names it as a hook.
/// </summary>
public sealed partial class DormantLineTests
{
    private const string Section = "## What a player runs";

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
    public void Live_code_names_dormant_code_only_through_the_hooks_that_the_page_lists()
    {
        var hooks = HookNames();
        var named = DormantNamesInLiveCode();

        var unlisted = named
            .Where(use => !hooks.Contains(use.Name) && !hooks.Contains(use.File))
            .Select(use => $"{use.Name} in {use.Place}");
        Assert.True(!unlisted.Any(), $"Not listed as hooks:\n{string.Join('\n', unlisted.Distinct().Order())}");

        // And the page lists no hook that live code does not hold, which also fails a run whose sources did not bind.
        var dormant = Dormant.Value.All;
        var held = named.Select(use => use.Name).ToHashSet();
        var stale = hooks.Where(name => dormant.Contains(name) && !held.Contains(name)).Order();
        Assert.True(!stale.Any(), $"Listed as hooks, but held by no live code: {string.Join(", ", stale)}");
    }

    [Theory]
    [InlineData("_ = new zudeviduduvoze.commonscripts.stacks.CardTableLayout();", "CardTableLayout")]
    [InlineData(
        "zudeviduduvoze.morvex.stage.stagebuilder.StageBuilder.BuildGenericStage(null!, null, null!);",
        "StageBuilder.BuildGenericStage"
    )]
    [InlineData("_ = nameof(zudeviduduvoze.commonscripts.chat.ChatRoom.Init);", "ChatRoom")]
    public void A_live_file_that_names_dormant_code_is_caught(string statement, string name)
    {
        var source = $"namespace Morvex.Probe; static class Probe {{ static void Touch() {{ {statement} }} }}";
        var probe = CSharpSyntaxTree.ParseText(source, Options, "src/Morvex.Game/probe/Probe.cs");

        var named = DormantNamesInLiveCode(extra: probe);

        Assert.Contains(
            named,
            use => use.Name == name && use.Place.StartsWith("src/Morvex.Game/probe/", StringComparison.Ordinal)
        );
    }

    /// <summary>
    /// The names in backticks in the hook column of the page's table: types, members as <c>Type.Member</c>, and live
    /// files whose every dormant name is a hook.
    /// </summary>
    private static HashSet<string> HookNames()
    {
        var page = File.ReadAllLines(Path.Combine(Root, "docs/architecture.md"));
        var rows = page.SkipWhile(line => line != Section)
            .Skip(1)
            .TakeWhile(line => !line.StartsWith("## ", StringComparison.Ordinal))
            .Where(line => line.StartsWith('|'))
            .Skip(2)
            .ToList();
        Assert.NotEmpty(rows);
        return
        [
            .. rows.SelectMany(row => Backticked().Matches(row.Split('|')[^2]).Select(match => match.Groups[1].Value)),
        ];
    }

    private sealed record Use(string Name, string Place)
    {
        /// <summary>The file's name: a hook may be a live file that is the dormant half of its class.</summary>
        public string File => Path.GetFileName(Place[..Place.LastIndexOf(':')]);
    }

    private static List<Use> DormantNamesInLiveCode(SyntaxTree? extra = null)
    {
        var uses = new List<Use>();
        foreach (var project in Sources.Value)
        {
            List<SyntaxTree> trees = [.. project.Trees];
            if (extra is not null)
            {
                if (!extra.FilePath.StartsWith(project.Folder, StringComparison.Ordinal))
                    continue;
                trees.Add(extra);
            }
            var compilation = CSharpCompilation.Create(
                project.Name,
                trees,
                References(project.Name),
                new(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable)
            );
            foreach (var tree in trees.Where(tree => !IsDormant(tree.FilePath)))
            {
                var model = compilation.GetSemanticModel(tree);
                foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    var info = model.GetSymbolInfo(name);
                    if ((info.Symbol ?? info.CandidateSymbols.FirstOrDefault()) is not { } symbol)
                        continue;
                    if (Dormant.Value.Of(symbol) is { } found)
                        uses.Add(
                            new(found, $"{tree.FilePath}:{name.GetLocation().GetLineSpan().StartLinePosition.Line + 1}")
                        );
                }
            }
        }
        return uses;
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

    /// <summary>The types declared only in dormant files, and the members that live types declare only in them.</summary>
    private sealed class Declarations(HashSet<string> types, HashSet<string> members)
    {
        public IEnumerable<string> All => types.Select(Simple).Concat(members.Select(SimpleMember));

        public string? Of(ISymbol symbol)
        {
            if (symbol is IMethodSymbol { MethodKind: MethodKind.Constructor } constructor)
                symbol = constructor.ContainingType;
            if (symbol is INamedTypeSymbol type)
                return types.Contains(FullName(type)) ? type.Name : null;
            if (
                symbol is IMethodSymbol or IPropertySymbol or IFieldSymbol or IEventSymbol
                && symbol.ContainingType is { } owner
                && members.Contains($"{FullName(owner)}.{symbol.Name}")
            )
                return $"{owner.Name}.{symbol.Name}";
            return null;
        }

        private static string Simple(string full) => full[(full.LastIndexOf('.') + 1)..];

        private static string SimpleMember(string full)
        {
            var owner = full[..full.LastIndexOf('.')];
            return $"{Simple(owner)}{full[owner.Length..]}";
        }
    }

    private static Declarations DormantDeclarations()
    {
        var types = new Dictionary<string, (bool Live, bool Dormant)>();
        var members = new Dictionary<string, (bool Live, bool Dormant)>();
        void Note(Dictionary<string, (bool Live, bool Dormant)> into, string name, bool dormant)
        {
            var (live, asleep) = into.GetValueOrDefault(name);
            into[name] = (live || !dormant, asleep || dormant);
        }

        foreach (var tree in Sources.Value.SelectMany(project => project.Trees))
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
            ]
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
}
