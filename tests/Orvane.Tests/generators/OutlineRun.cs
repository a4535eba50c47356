using System.Collections.Immutable;
using System.Reflection;
using System.Runtime.Loader;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Orvane.Generators;

namespace Orvane.Tests.generators;

/// <summary>
/// Runs the element-table generator over outlines against a stand-in framework whose registerElement records its calls, then
/// compiles and loads what it made, so that tests read the tables the way a level script would.
/// </summary>
sealed class OutlineRun
{
    const string Framework = """
        namespace Orvane.Core;
        public sealed class Element { public string name = ""; }
        public class LevelBase
        {
            public static readonly System.Collections.Generic.List<string> calls = new();
            public static Element? registerElement(string name) { calls.Add(name); return new Element { name = name }; }
        }
        """;

    OutlineRun(ImmutableArray<Diagnostic> diagnostics, Assembly? assembly)
    {
        Diagnostics = diagnostics;
        Assembly = assembly;
    }

    /// <summary>What the generator reported about the outlines.</summary>
    public ImmutableArray<Diagnostic> Diagnostics { get; }

    /// <summary>None when the outlines or the code made from them had faults.</summary>
    public Assembly? Assembly { get; }

    /// <summary>One outline, as levels/levelNN/LevelN.elements.</summary>
    public static OutlineRun Of(string outline, int level = 7) => Of(($"levels/level{level}/Level{level}.elements", outline));

    public static OutlineRun Of(params (string Path, string Text)[] files)
    {
        var compilation = CSharpCompilation.Create("Outlines", [CSharpSyntaxTree.ParseText(Framework)], References,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable));
        var driver = CSharpGeneratorDriver.Create([new ElementTableGenerator().AsSourceGenerator()],
            [.. files.Select(file => (AdditionalText)new OutlineFile(file.Path, file.Text))]);
        driver.RunGeneratorsAndUpdateCompilation(compilation, out var generated, out var diagnostics);
        if (!diagnostics.IsEmpty)
            return new OutlineRun(diagnostics, null);

        using var image = new MemoryStream();
        var emitted = generated.Emit(image);
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        image.Position = 0;
        return new OutlineRun(diagnostics, new AssemblyLoadContext(null, isCollectible: true).LoadFromStream(image));
    }

    /// <summary>The table's registered paths, as its initLevel registers them.</summary>
    public List<string> Registered(int level = 7)
    {
        var calls = (List<string>)Type("LevelBase").GetField("calls")!.GetValue(null)!;
        calls.Clear();
        Type($"LevelBase{level}").GetMethod("initLevel")!.Invoke(null, null);
        return [.. calls];
    }

    /// <summary>The path of the element in a field, or the paths of the elements in a list field.</summary>
    public object Field(string name, int level = 7)
    {
        Registered(level);
        var value = Type($"LevelBase{level}").GetField(name)?.GetValue(null);
        return value switch
        {
            null => throw new Xunit.Sdk.XunitException($"LevelBase{level} has no {name}"),
            object[] list => list.Select(Path).ToList(),
            _ => Path(value),
        };
    }

    /// <summary>Each list field with its members' paths, "gemList: gem1 gem2".</summary>
    public List<string> Lists(int level = 7) =>
    [
        .. Type($"LevelBase{level}").GetFields().Where(field => field.FieldType.IsArray && field.Name != "paths")
            .Select(field => $"{field.Name}: {string.Join(" ", (List<string>)Field(field.Name, level))}").Order(StringComparer.Ordinal),
    ];

    public Type Type(string name) => Assembly!.GetType("Orvane.Core." + name) ?? throw new Xunit.Sdk.XunitException($"no {name}");

    static string Path(object element) => (string)element.GetType().GetField("name")!.GetValue(element)!;

    static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(System.IO.Path.PathSeparator)
            .Where(file => System.IO.Path.GetFileName(file) is "System.Runtime.dll" or "System.Private.CoreLib.dll"
                or "System.Collections.dll" or "netstandard.dll")
            .Select(file => MetadataReference.CreateFromFile(file)),
    ];

    sealed class OutlineFile(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
