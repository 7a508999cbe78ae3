/*
 * Traces string constants in C# sources to the places where they are drawn, using Roslyn's
 * operation trees and without running the code. Compile builds the compilation, and Run then works
 * in two passes. The first indexes every tree, noting the values written to each symbol, the calls
 * to each method and the seeds, which are the values put into texts. The second takes operations
 * from a work stack and pushes whatever each one gets its text from, until constants are reported.
 * The trace ignores order and branches: a value written anywhere to a symbol counts wherever that
 * symbol is shown.
 */
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Microsoft.CodeAnalysis.Operations;

namespace Ostrel.Game.Tests.Shell;

/// <summary>
/// Finds the letter-bearing strings of C# sources that end up drawn in a text. It compiles the sources against
/// the engine, starts at every place that puts characters into a text (the text's setter, its character
/// setter, the builder's text, a number binding's format) and follows what is written there backwards:
/// concatenations, interpolations, conditionals, a local's or a field's values, a parameter's arguments at
/// every call, a method's returns, characters copied into a buffer. A text looked up in the table ends the
/// trail (its argument is a key, not a shown text); so does any other library call (a number's format).
/// </summary>
internal sealed class ShownTextFlow
{
    /// <summary>One shown string: where it is written and what it says.</summary>
    public readonly record struct Finding(string File, int Line, string Text);

    private readonly CSharpCompilation compilation;
    /// <summary>
    /// Every value written to a symbol, whatever the order. After title = "A" and a later title =
    /// "B", both are followed. Elements put into a list, array or buffer are filed under the
    /// container's symbol.
    /// </summary>
    private readonly Dictionary<ISymbol, List<IOperation>> writes = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Names filled by deconstruction, with the whole source value and the position taken from it.
    /// The source may be only a name that holds tuples, so the part is looked up while following,
    /// once all writes are known.
    /// </summary>
    private readonly Dictionary<ISymbol, List<(IOperation Source, int Index)>> parts = new(SymbolEqualityComparer.Default);
    /// <summary>
    /// Kept apart from seenSymbols because one symbol can be followed once for each tuple position.
    /// </summary>
    private readonly HashSet<(ISymbol, int)> seenParts = new();
    private readonly Dictionary<ISymbol, List<IInvocationOperation>> calls = new(SymbolEqualityComparer.Default);
    private readonly List<IOperation> seeds = new();
    /// <summary>
    /// Operations are compared by identity, and each is expanded once.
    /// </summary>
    private readonly HashSet<IOperation> seen = new();
    /// <summary>
    /// Shared by locals, fields, properties, parameters and methods. It ends cycles such as a
    /// recursive method or two fields assigned from each other.
    /// </summary>
    private readonly HashSet<ISymbol> seenSymbols = new(SymbolEqualityComparer.Default);
    private readonly HashSet<Finding> findings = new();
    /// <summary>
    /// The order of work does not matter, since the findings form a set.
    /// </summary>
    private readonly Stack<IOperation> work = new();
    private readonly Dictionary<SyntaxTree, SemanticModel> models = new();
    private readonly string root;

    /// <summary>
    /// The sources are compiled without their project's generated global usings, so these are
    /// supplied as an extra tree; without them names such as List would not bind.
    /// </summary>
    private static readonly string[] GlobalUsings =
        ["System", "System.Collections.Generic", "System.IO", "System.Linq", "System.Net.Http", "System.Threading", "System.Threading.Tasks"];

    private ShownTextFlow(CSharpCompilation compilation, string root)
    {
        this.compilation = compilation;
        this.root = root;
    }

    /// <summary>Compiles <paramref name="sources"/> (path and text) as the game assembly; paths are reported relative to <paramref name="root"/>.</summary>
    public static ShownTextFlow Compile(IEnumerable<(string Path, string Text)> sources, string root)
    {
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = new List<SyntaxTree>
        {
            CSharpSyntaxTree.ParseText(string.Concat(GlobalUsings.Select(u => "global using " + u + ";\n")), options, "GlobalUsings.g.cs"),
        };
        foreach (var (path, text) in sources) trees.Add(CSharpSyntaxTree.ParseText(text, options, path));
        // The .NET host publishes the assembly paths of the running process under this name, so
        // the sources bind against what the tests themselves run with. Assemblies starting with
        // Ostrel.Game are left out because the compiled game would bring in the same types that
        // the sources declare.
        var references = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator)
            .Where(p => !Path.GetFileName(p).StartsWith("Ostrel.Game", StringComparison.Ordinal))
            .Select(p => MetadataReference.CreateFromFile(p)).ToList();
        references.Add(MetadataReference.CreateFromFile(typeof(Ostrel.Platform.UI.UIText).Assembly.Location));
        // Nothing is emitted; the compilation serves only for binding. Its assembly is what
        // InSource and FollowSymbol compare with to tell the sources' own symbols from library
        // ones.
        var compilation = CSharpCompilation.Create("Ostrel.Game", trees, references.Distinct(),
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));
        return new ShownTextFlow(compilation, root);
    }

    /// <summary>The compile errors (the trail is only as good as the binding of the sources).</summary>
    public IReadOnlyList<string> Errors() => compilation.GetDiagnostics()
        .Where(d => d.Severity == DiagnosticSeverity.Error).Take(10).Select(d => d.ToString()).ToList();

    /// <summary>Every letter-bearing string that reaches a text, once per place.</summary>
    public IReadOnlyCollection<Finding> Run()
    {
        // All trees must be indexed before the first seed is followed, because a field shown in
        // one file may be written, or a method called, in a later one.
        foreach (var tree in compilation.SyntaxTrees) Index(Model(tree), tree.GetRoot());
        foreach (var seed in seeds) work.Push(seed);
        while (work.Count > 0) Follow(work.Pop());
        return findings;
    }

    // Records who writes every local, field and property, who calls every method, and where texts are written.
    private void Index(SemanticModel model, SyntaxNode rootNode)
    {
        foreach (var node in rootNode.DescendantNodes())
        {
            // The syntax is filtered first, so operations are requested only for nodes that the
            // switch below can use.
            switch (node)
            {
                case AssignmentExpressionSyntax or InvocationExpressionSyntax or VariableDeclaratorSyntax or CommonForEachStatementSyntax:
                // A field's or property's initial value is carried by its equals clause, while a
                // local's comes with its declarator.
                case EqualsValueClauseSyntax { Parent: PropertyDeclarationSyntax or VariableDeclaratorSyntax { Parent.Parent: FieldDeclarationSyntax } }:
                    break;
                default:
                    continue;
            }
            var op = model.GetOperation(node);
            switch (op)
            {
                // This case has to stand before IAssignmentOperation, which a deconstruction also
                // is. There its tuple target would give no written symbol and the names would be
                // lost.
                case IDeconstructionAssignmentOperation d:
                    RecordParts(d.Target, d.Value);
                    break;
                case IForEachLoopOperation loop:
                    // The loop variable is recorded as written by the whole collection. For
                    // foreach (var s in new[] { "a", "b" }), following s reaches the array and
                    // then both elements.
                    if (loop.LoopControlVariable is IVariableDeclaratorOperation each) Add(writes, each.Symbol, loop.Collection);
                    else RecordParts(loop.LoopControlVariable, loop.Collection);
                    break;
                // Compound assignments arrive here too. For s += "x" only "x" is added, and the
                // earlier values of s are already among its writes or will be.
                case IAssignmentOperation a:
                    if (IsTextProperty(Unwrap(a.Target))) seeds.Add(a.Value);
                    if (Written(a.Target) is { } target) Add(writes, target, a.Value);
                    break;
                case IInvocationOperation call:
                    // Keyed by the original definition, so that calls to Show<int> and
                    // Show<string> meet under Show<T>. FollowParameter looks them up by the same
                    // key.
                    Add(calls, call.TargetMethod.OriginalDefinition, call);
                    SeedPlatformCall(call);
                    if (call.TargetMethod.Name is "CopyTo" or "TryCopyTo") RecordCopy(call);
                    // list.Add(value): what the list shows includes the value.
                    if (call.TargetMethod.Name is "Add" or "AddRange" or "Insert" or "Enqueue" or "Push" && call.Instance != null
                        && Written(Unwrap(call.Instance)) is { } list)
                        foreach (var arg in call.Arguments) Add(writes, list, arg.Value);
                    break;
                case IVariableDeclaratorOperation d when d.Initializer != null:
                    Add(writes, d.Symbol, d.Initializer.Value);
                    break;
                case IFieldInitializerOperation f:
                    foreach (var field in f.InitializedFields) Add(writes, field, f.Value);
                    break;
                case IPropertyInitializerOperation p:
                    foreach (var property in p.InitializedProperties) Add(writes, property, p.Value);
                    break;
            }
        }
    }

    /// <summary>
    /// Parameter names decide which arguments are shown, so the other arguments of UIBuilder.Text
    /// or a binding are not mistaken for text. For UIText.SetText every argument counts.
    /// </summary>
    private void SeedPlatformCall(IInvocationOperation call)
    {
        var method = call.TargetMethod;
        string type = method.ContainingType.Name;
        foreach (var arg in call.Arguments)
        {
            // Roslyn gives no parameter for an __arglist argument.
            if (arg.Parameter == null) continue;
            bool shown = (type, method.Name, arg.Parameter.Name) switch
            {
                ("UIText", "SetText", _) => true,
                ("UIBuilder", "Text", "text") => true,
                ("BindableText", "BindText" or "Bind", "format") => true,
                _ => false,
            };
            if (shown) seeds.Add(arg.Value);
        }
    }

    // var (a, b) = value: each name takes its part of the value (of each element of a collection in a loop).
    private void RecordParts(IOperation target, IOperation value)
    {
        // var (a, b) arrives as a declaration around the tuple, while (a, b) = value arrives as
        // the bare tuple. Any other target records nothing.
        if (target is IDeclarationExpressionOperation declaration) target = declaration.Expression;
        if (target is not ITupleOperation tuple) return;
        for (int i = 0; i < tuple.Elements.Length; i++)
            if (Written(Unwrap(tuple.Elements[i])) is { } name) Add(parts, name, (value, i));
    }

    // value.CopyTo(destination): what the destination shows includes the value.
    private void RecordCopy(IInvocationOperation call)
    {
        // An instance call has its source in Instance and its destination as the first argument.
        // An extension or static call has no instance, so both move along by one: source first,
        // destination second.
        IOperation? source = call.Instance, destination = null;
        if (call.TargetMethod.IsExtensionMethod || call.TargetMethod.IsStatic)
        {
            if (call.Arguments.Length < 2) return;
            source = call.Arguments[0].Value;
            destination = call.Arguments[1].Value;
        }
        else if (call.Arguments.Length > 0) destination = call.Arguments[0].Value;
        // The destination is unwrapped to the buffer behind it, so "x".CopyTo(buffer.AsSpan(3))
        // counts as a write to buffer.
        if (source != null && destination != null && Written(Unwrap(destination)) is { } target) Add(writes, target, source);
    }

    private void Follow(IOperation op)
    {
        if (!seen.Add(op)) return;
        // A constant is taken whole before its parts are looked at, so "a" + "b" is reported once
        // as "ab". A const field is reported where it is used, not where it is declared. A
        // constant without letters simply ends the trail.
        if (op.ConstantValue is { HasValue: true, Value: string constant })
        {
            if (HasLetter(constant)) Report(op.Syntax, constant);
            return;
        }
        switch (op)
        {
            case IConversionOperation c: work.Push(c.Operand); break;
            case IParenthesizedOperation p: work.Push(p.Operand); break;
            case IBinaryOperation b: work.Push(b.LeftOperand); work.Push(b.RightOperand); break;
            // The condition is not followed, because it chooses the text but is never shown
            // itself.
            case IConditionalOperation c when c.WhenFalse != null: work.Push(c.WhenTrue); work.Push(c.WhenFalse); break;
            case ICoalesceOperation c: work.Push(c.Value); work.Push(c.WhenNull); break;
            case IConditionalAccessOperation c: work.Push(c.WhenNotNull); break;
            case ISwitchExpressionOperation s: foreach (var arm in s.Arms) work.Push(arm.Value); break;
            // For $"Lv {level}" the literal "Lv " and the expression level are followed; the
            // hole's alignment and format are not.
            case IInterpolatedStringOperation s:
                foreach (var part in s.Parts)
                {
                    if (part is IInterpolatedStringTextOperation text) work.Push(text.Text);
                    else if (part is IInterpolationOperation hole) work.Push(hole.Expression);
                }
                break;
            case IArrayCreationOperation a when a.Initializer != null: foreach (var v in a.Initializer.ElementValues) work.Push(v); break;
            case ICollectionExpressionOperation c: foreach (var v in c.Elements) work.Push(v); break;
            case ISpreadOperation s: work.Push(s.Operand); break;
            // The index is ignored: whichever element is read, all values written to the array
            // count as shown.
            case IArrayElementReferenceOperation e: work.Push(e.ArrayReference); break;
            case IImplicitIndexerReferenceOperation i: work.Push(i.Instance); break;
            case IInvocationOperation call: FollowCall(call); break;
            case ILocalReferenceOperation l: FollowSymbol(l.Local); break;
            case IFieldReferenceOperation f: FollowSymbol(f.Field); break;
            // Must precede the general property case, which would follow the indexer's own symbol
            // instead of the list holding the values.
            case IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } list }: work.Push(list); break;
            case IPropertyReferenceOperation p: FollowSymbol(p.Property); break;
            case IParameterReferenceOperation p: FollowParameter(p.Parameter); break;
        }
    }

    private void FollowCall(IInvocationOperation call)
    {
        var method = call.TargetMethod;
        // Tested before InSource, so a lookup ends the trail even when its method is declared in
        // the sources.
        if (IsTableLookup(method)) return;
        // The arguments are not pushed here. They are reached only if a return value leads to a
        // parameter: with Wrap(s) => "<" + s, the trail goes through s to the arguments of every
        // call of Wrap, not just this one.
        if (InSource(method))
        {
            FollowReturns(method);
            return;
        }
        if (method.ContainingType.SpecialType == SpecialType.System_String)
        {
            // string.Concat / Format / Join show every part; Substring, Trim, ToUpper... show their receiver.
            if (call.Instance != null) work.Push(call.Instance);
            // A params call may arrive as one array argument, whose elements the array case in
            // Follow then takes apart.
            if (method.Name is "Concat" or "Format" or "Join")
                foreach (var arg in call.Arguments) work.Push(arg.Value);
            return;
        }
        if (method.Name is "AsSpan" or "Slice" or "AsMemory")
        {
            // Span's own Slice has a receiver, while AsSpan is an extension method whose receiver
            // is the first argument.
            if (call.Instance != null) work.Push(call.Instance);
            else if (call.Arguments.Length > 0) work.Push(call.Arguments[0].Value);
        }
    }

    // Only the sources' own locals, fields and properties: the engine's (an object's name) are written for
    // every object alike, and following them would join unrelated objects.
    private void FollowSymbol(ISymbol symbol)
    {
        if (!SymbolEqualityComparer.Default.Equals(symbol.ContainingAssembly, compilation.Assembly)) return;
        if (!seenSymbols.Add(symbol)) return;
        if (writes.TryGetValue(symbol, out var values))
            foreach (var v in values) work.Push(v);
        // Covers properties that compute their value. An auto-property's getter has no body, so it
        // adds nothing beyond the recorded writes.
        if (symbol is IPropertySymbol { GetMethod: { } getter } && InSource(getter)) FollowReturns(getter);
        if (parts.TryGetValue(symbol, out var sources))
            foreach (var (source, index) in sources) FollowPart(source, index);
    }

    // Part <paramref name="index"/> of the tuples a value is made of (a tuple, an array or list of tuples, a name holding them).
    private void FollowPart(IOperation op, int index)
    {
        // With rows = [("Gold", 5), ("Gems", 2)] and foreach (var (name, n) in rows), name stands
        // for part 0 of rows. The trail goes from rows to its collection and to each tuple, and
        // pushes "Gold" and "Gems" but not the numbers. A shape without a case here ends the
        // trail.
        switch (Unwrap(op))
        {
            case ITupleOperation t when index < t.Elements.Length: work.Push(t.Elements[index]); break;
            case IArrayElementReferenceOperation e: FollowPart(e.ArrayReference, index); break;
            case IPropertyReferenceOperation { Property.IsIndexer: true, Instance: { } list }: FollowPart(list, index); break;
            case IArrayCreationOperation { Initializer: { } init }: foreach (var v in init.ElementValues) FollowPart(v, index); break;
            case ICollectionExpressionOperation c: foreach (var v in c.Elements) FollowPart(v, index); break;
            case ILocalReferenceOperation l: FollowPartsOf(l.Local, index); break;
            case IFieldReferenceOperation f: FollowPartsOf(f.Field, index); break;
        }
    }

    private void FollowPartsOf(ISymbol symbol, int index)
    {
        // FollowPart and this method call each other directly instead of using the work stack, so
        // this check is what stops a name written from itself from recursing forever.
        if (!seenParts.Add((symbol, index)) || !writes.TryGetValue(symbol, out var values)) return;
        foreach (var v in values) FollowPart(v, index);
    }

    private void FollowParameter(IParameterSymbol parameter)
    {
        if (!seenSymbols.Add(parameter)) return;
        // A default text has no argument to point to, so it is reported at the parameter's
        // declaration.
        if (parameter.HasExplicitDefaultValue && parameter.ExplicitDefaultValue is string d && HasLetter(d))
            foreach (var r in parameter.DeclaringSyntaxReferences) Report(r.GetSyntax(), d);
        if (parameter.ContainingSymbol is not IMethodSymbol method) return;
        // A parameter can also be reassigned inside its method, or be a buffer that is filled
        // there, so its writes count besides the arguments.
        if (writes.TryGetValue(parameter, out var values))
            foreach (var v in values) work.Push(v);
        if (!calls.TryGetValue(method.OriginalDefinition, out var sites)) return;
        // Matching by ordinal works across constructed generic methods, whose parameter symbols
        // differ from the definition's. It also handles named arguments: Show(count: 3, title:
        // "Bag") still gives "Bag" to title.
        foreach (var site in sites)
            foreach (var arg in site.Arguments)
                if (arg.Parameter != null && arg.Parameter.Ordinal == parameter.Ordinal) work.Push(arg.Value);
    }

    // Every value a method of the sources returns (expression bodies and return statements, not those of lambdas inside it).
    private void FollowReturns(IMethodSymbol method)
    {
        if (!seenSymbols.Add(method)) return;
        // A partial method can have more than one declaration, and each is searched.
        foreach (var reference in method.OriginalDefinition.DeclaringSyntaxReferences)
        {
            var syntax = reference.GetSyntax();
            var model = Model(syntax.SyntaxTree);
            // The getter of string Name => "x" is declared by the arrow clause itself, while get
            // => "x" is an accessor; hence a case for each.
            ExpressionSyntax? arrow = syntax switch
            {
                MethodDeclarationSyntax m => m.ExpressionBody?.Expression,
                LocalFunctionStatementSyntax f => f.ExpressionBody?.Expression,
                PropertyDeclarationSyntax p => p.ExpressionBody?.Expression,
                AccessorDeclarationSyntax a => a.ExpressionBody?.Expression,
                ArrowExpressionClauseSyntax c => c.Expression,
                _ => null,
            };
            if (arrow != null && model.GetOperation(arrow) is { } value) work.Push(value);
            // Nested lambdas and local functions are not entered, because their returns are not
            // this method's. The n == syntax test still lets the search into a local function when
            // that is the method being followed.
            foreach (var ret in syntax.DescendantNodes(n => n == syntax || n is not (LambdaExpressionSyntax or LocalFunctionStatementSyntax or AnonymousMethodExpressionSyntax)).OfType<ReturnStatementSyntax>())
                if (ret.Expression != null && model.GetOperation(ret.Expression) is { } returned) work.Push(returned);
        }
    }

    /// <summary>
    /// Keeping one model per tree makes indexing and return-following draw operations from the same
    /// model, which the identity check in seen relies on.
    /// </summary>
    private SemanticModel Model(SyntaxTree tree)
    {
        if (!models.TryGetValue(tree, out var model)) models[tree] = model = compilation.GetSemanticModel(tree);
        return model;
    }

    /// <summary>
    /// The syntax check matters as well as the assembly, because FollowReturns can read only
    /// declared bodies.
    /// </summary>
    private bool InSource(IMethodSymbol method)
        => SymbolEqualityComparer.Default.Equals(method.ContainingAssembly, compilation.Assembly) && method.DeclaringSyntaxReferences.Length > 0;

    // A text looked up in the table: its argument is a key.
    private static bool IsTableLookup(IMethodSymbol method)
        => (method.ContainingType.Name, method.Name) is ("LocalizationText", "GetText") or ("TextTable", "Get" or "Find");

    /// <summary>
    /// The containing type is the one that declares the property, so a Text inherited from UIText
    /// matches on a subclass too.
    /// </summary>
    private static bool IsTextProperty(IOperation target)
        => target is IPropertyReferenceOperation { Property: { Name: "Text", ContainingType.Name: "UIText" or "InputField" } };

    /// <summary>
    /// Gives the symbol under which a write is filed, or null when the target is not tracked. An
    /// array element or a slice stands for its whole container. A text's own property is excluded:
    /// its values are seeds already, and one shared symbol would join all texts.
    /// </summary>
    private static ISymbol? Written(IOperation target) => target switch
    {
        ILocalReferenceOperation l => l.Local,
        IFieldReferenceOperation f => f.Field,
        IPropertyReferenceOperation p when !IsTextProperty(p) => p.Property,
        IParameterReferenceOperation p => p.Parameter,
        IArrayElementReferenceOperation e => Written(Unwrap(e.ArrayReference)),
        IImplicitIndexerReferenceOperation i => Written(Unwrap(i.Instance)),
        _ => null,
    };

    /// <summary>
    /// Peels layers until none is left: buffer.AsSpan(2)[1..] goes from the range indexer to the
    /// AsSpan call and then to buffer.
    /// </summary>
    private static IOperation Unwrap(IOperation op)
    {
        while (true)
        {
            switch (op)
            {
                case IConversionOperation c: op = c.Operand; break;
                case IParenthesizedOperation p: op = p.Operand; break;
                case IInvocationOperation { TargetMethod.Name: "AsSpan" or "Slice" } s when s.Instance != null: op = s.Instance; break;
                case IInvocationOperation { TargetMethod.Name: "AsSpan" or "Slice", Arguments.Length: > 0 } s: op = s.Arguments[0].Value; break;
                case IImplicitIndexerReferenceOperation i: op = i.Instance; break;
                default: return op;
            }
        }
    }

    /// <summary>Whether a text has a letter outside its size and colour tags (the tags are never read).</summary>
    public static bool HasLetter(string text)
    {
        // "<color=red>5</color>" gives false, since its only letters are inside tags, while
        // "<b>Lv</b>" gives true. Digits, signs and an empty text do not count, but letters of any
        // script do.
        bool inTag = false;
        foreach (char c in text)
        {
            if (c == '<') inTag = true;
            else if (c == '>') inTag = false;
            else if (!inTag && char.IsLetter(c)) return true;
        }
        return false;
    }

    /// <summary>
    /// Values are appended, never replaced, which is what keeps every write to a symbol.
    /// </summary>
    private static void Add<T>(Dictionary<ISymbol, List<T>> map, ISymbol key, T value)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<T>();
        list.Add(value);
    }

    private void Report(SyntaxNode syntax, string text)
    {
        // Roslyn counts lines from zero, hence the added 1. Slashes are unified so that findings
        // read the same on every system, and the set merges equal texts on one line.
        var span = syntax.GetLocation().GetLineSpan();
        string file = Path.GetRelativePath(root, span.Path).Replace('\\', '/');
        findings.Add(new Finding(file, span.StartLinePosition.Line + 1, text));
    }
}
