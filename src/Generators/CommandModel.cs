/*
 * Turns one attributed method declaration into the plain data a command is generated from. Read
 * takes the attribute's arguments first, then ReadKeys parses the key list and MatchParameters
 * pairs the argument keys with the method's parameters by position. That order matters: ReadKeys
 * depends on Head, and MatchParameters on Options, Generates and the finished Keys. Mistakes do
 * not stop the reading with an exception; Report collects them in Diagnostics, so one declaration
 * can show several errors at once.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators;

/// <summary>One command declaration as the generator reads it, with what it refuses.</summary>
internal sealed class CommandModel
{
    /// <summary>
    /// The value words a key may use. Fits has a case for each but "Records", which takes its
    /// default branch, and the UnknownWord message spells out the same list, so a new word has to
    /// be added in all three places.
    /// </summary>
    private static readonly string[] Words = ["Text", "Int", "Long", "Float", "IntAsText", "LongAsText", "LongList", "IntList", "Records"];

    public string Namespace { get; private set; } = "";

    public string HostName { get; private set; } = "";

    /// <summary>
    /// The attribute's Name if given, otherwise the method name without its prefix; error messages
    /// use it too.
    /// </summary>
    public string Name { get; private set; } = "";

    public int Pid { get; private set; }

    /// <summary>
    /// Null when the attribute gives none; a command with a path must leave its method body to the
    /// generator.
    /// </summary>
    public string? Path { get; private set; }

    public string Wrapper { get; private set; } = "";

    public string Record { get; private set; } = "";

    public string? Callback { get; private set; }

    /// <summary>0 session, 1 version, 2 none (the order of the game's <c>WebHead</c>).</summary>
    public int Head { get; private set; }

    /// <summary>
    /// Bit flags; the bit of value 2 says that the method's last parameter is the caller's overlay,
    /// a bool.
    /// </summary>
    public int Options { get; private set; }

    /// <summary>
    /// Argument and provided keys together, in the order the declaration lists them; the pairing
    /// with parameters relies on that order.
    /// </summary>
    public List<KeyModel> Keys { get; } = [];

    /// <summary>The parameter names that carry the argument keys, in order.</summary>
    public List<string> Parameters { get; } = [];

    public string? OverlayParameter { get; private set; }

    /// <summary>Whether the generator writes the method's body (a partial method without one).</summary>
    public bool Generates { get; private set; }

    /// <summary>
    /// Stays empty when the attribute has fewer than four constructor arguments, because Read
    /// returns early.
    /// </summary>
    public string Signature { get; private set; } = "";

    public Location? Location { get; private set; }

    public List<Diagnostic> Diagnostics { get; } = [];

    /// <summary>
    /// The location is set in the initializer, before anything can call Report, which attaches it
    /// to each diagnostic.
    /// </summary>
    public static CommandModel Read(GeneratorAttributeSyntaxContext ctx)
    {
        var method = (IMethodSymbol)ctx.TargetSymbol;
        var syntax = (MethodDeclarationSyntax)ctx.TargetNode;
        var attribute = ctx.Attributes[0];
        var m = new CommandModel
        {
            Location = syntax.Identifier.GetLocation(),
            Namespace = method.ContainingType.ContainingNamespace.ToDisplayString(),
            HostName = method.ContainingType.Name,
        };

        var args = attribute.ConstructorArguments;
        // An attribute still being typed can lack arguments; indexing it would throw inside the
        // generator, so the model goes back with its defaults and no diagnostic.
        if (args.Length < 4)
        {
            return m;
        }

        // Constants of an unexpected type become defaults (0, null, empty text or "object")
        // instead of failing a cast. The record type is written fully qualified so that it
        // resolves whatever namespace the generated code sits in.
        m.Pid = args[0].Value is int pid ? pid : 0;
        m.Path = args[1].Value as string;
        m.Wrapper = args[2].Value as string ?? "";
        m.Record = (args[3].Value as ITypeSymbol)?.ToDisplayString(SymbolDisplayFormat.FullyQualifiedFormat) ?? "object";
        string? keys = null;
        string? name = null;
        foreach (var named in attribute.NamedArguments)
        {
            switch (named.Key)
            {
                case "Callback":
                    m.Callback = named.Value.Value as string;
                    break;
                case "Head":
                    m.Head = named.Value.Value is int head ? head : 0;
                    break;
                case "Keys":
                    keys = named.Value.Value as string;
                    break;
                case "Name":
                    name = named.Value.Value as string;
                    break;
                case "Options":
                    m.Options = named.Value.Value is int options ? options : 0;
                    break;
            }
        }

        m.Name = name ?? StripPrefix(method.Name);
        bool hasBody = syntax.Body is not null || syntax.ExpressionBody is not null;
        bool isPartial = syntax.Modifiers.Any(SyntaxKind.PartialKeyword);
        m.Generates = isPartial && !hasBody;
        // A command without a path may keep a hand-written body. Reading goes on after this error
        // so that faulty keys are reported in the same build.
        if (m.Path is not null && !m.Generates)
        {
            m.Report(Generators.Diagnostics.NotPartial, m.Name);
        }

        m.ReadKeys(keys, method, ctx.SemanticModel.Compilation);
        m.MatchParameters(method);
        m.Signature = SignatureOf(syntax);
        return m;
    }

    /// <summary>
    /// Removes one prefix at most, testing "BH" first: "BHAccountLogin" gives "AccountLogin", while
    /// "BHSendX" would give "SendX".
    /// </summary>
    private static string StripPrefix(string method) =>
        method.StartsWith("BH", StringComparison.Ordinal) ? method.Substring(2)
        : method.StartsWith("Send", StringComparison.Ordinal) ? method.Substring(4)
        : method;

    /// <summary>
    /// Splits the list at whitespace and commas. A "$Field" token refers to an existing WebKey
    /// field, and a "name:Word" token declares an argument the caller supplies.
    /// </summary>
    private void ReadKeys(string? keys, IMethodSymbol method, Compilation compilation)
    {
        if (string.IsNullOrWhiteSpace(keys))
        {
            return;
        }

        var webKeys = compilation.GetTypeByMetadataName("Game.Net.WebKeys");
        // Seeds the duplicate check with names a listed key may not repeat, depending on Head: 0
        // reserves all three, 1 drops "session_id", and 2 reserves "old_session_id" alone.
        var names = new HashSet<string>(StringComparer.Ordinal) { "version", "session_id", "old_session_id" };
        if (Head == 2)
        {
            names.Clear();
            names.Add("old_session_id");
        }
        else if (Head == 1)
        {
            names.Remove("session_id");
        }

        foreach (string token in keys!.Split([' ', '\t', '\r', '\n', ','], StringSplitOptions.RemoveEmptyEntries))
        {
            if (token.StartsWith("$", StringComparison.Ordinal))
            {
                string field = token.Substring(1);
                // The declaring class is searched before WebKeys, so its own field wins over a
                // shared one of the same name. Find returns false for a single key, which still
                // matches the pattern here; null alone means not found.
                if (Find(method.ContainingType, field) is { } own)
                {
                    Keys.Add(new KeyModel { Reference = field, IsArray = own });
                }
                else if (webKeys is not null && Find(webKeys, field) is { } shared)
                {
                    Keys.Add(new KeyModel { Reference = "global::Game.Net.WebKeys." + field, IsArray = shared });
                }
                else
                {
                    Report(Generators.Diagnostics.UnknownProvided, Name, field);
                }

                continue;
            }

            int colon = token.IndexOf(':');
            // Both sides of the colon must be non-empty: "id:Int" splits at 2 into "id" and "Int",
            // while "id", ":Int" and "id:" are refused and add no key.
            if (colon <= 0 || colon == token.Length - 1)
            {
                Report(Generators.Diagnostics.BadKeyToken, Name, token);
                continue;
            }

            string key = token.Substring(0, colon);
            string word = token.Substring(colon + 1);
            if (Array.IndexOf(Words, word) < 0)
            {
                Report(Generators.Diagnostics.UnknownWord, key, Name, word);
            }
            else if (!names.Add(key))
            {
                Report(Generators.Diagnostics.DuplicateKey, Name, key);
            }

            // The key is added even after an unknown word or a duplicate, so the argument count
            // still fits the parameters and no misleading count error follows.
            Keys.Add(new KeyModel { Name = key, Word = word, IsArgument = true });
        }
    }

    /// <summary>Whether a static WebKey (false) or WebKey[] (true) of this name is on the type; null when none.</summary>
    private static bool? Find(INamedTypeSymbol type, string name)
    {
        foreach (var member in type.GetMembers(name))
        {
            if (member is IFieldSymbol { IsStatic: true } field)
            {
                if (field.Type is IArrayTypeSymbol array && array.ElementType.Name == "WebKey")
                {
                    return true;
                }

                if (field.Type.Name == "WebKey")
                {
                    return false;
                }
            }
        }

        return null;
    }

    /// <summary>
    /// Pairs the n-th argument key with the n-th parameter; provided keys take no parameter.
    /// </summary>
    private void MatchParameters(IMethodSymbol method)
    {
        var parameters = method.Parameters.ToList();
        // The overlay is taken off before counting: with the key "name:Text", a method (string
        // name, bool overlay) leaves one parameter for one key. This check also covers methods
        // with a hand-written body.
        if ((Options & 2) != 0)
        {
            if (parameters.Count == 0 || parameters[parameters.Count - 1].Type.SpecialType != SpecialType.System_Boolean)
            {
                Report(Generators.Diagnostics.Arguments, Name, Keys.Count(static k => k.IsArgument), parameters.Count + " (the caller's overlay, a last bool, missing)");
                return;
            }

            OverlayParameter = parameters[parameters.Count - 1].Name;
            parameters.RemoveAt(parameters.Count - 1);
        }

        if (!Generates)
        {
            return;
        }

        var arguments = Keys.Where(static k => k.IsArgument).ToList();
        if (arguments.Count != parameters.Count)
        {
            Report(Generators.Diagnostics.Arguments, Name, arguments.Count, parameters.Count);
            return;
        }

        for (int i = 0; i < parameters.Count; i++)
        {
            var p = parameters[i];
            var key = arguments[i];
            // An unknown word was already reported by ReadKeys, so its type is not checked a
            // second time.
            if (Array.IndexOf(Words, key.Word) >= 0 && !Fits(p.Type, key.Word, out string needs))
            {
                Report(Generators.Diagnostics.ArgumentType, Name, p.Name, p.Type.ToDisplayString(), key.Name, key.Word, needs);
            }

            // Roslyn gives the name without "@"; adding it keeps a parameter named after a C#
            // keyword valid in generated code.
            Parameters.Add("@" + p.Name);
        }
    }

    /// <summary>
    /// Demands the exact type, with no widening: an int parameter does not fit a "Long" key. The
    /// needs text is set in either case, for the error message.
    /// </summary>
    private static bool Fits(ITypeSymbol type, string word, out string needs)
    {
        switch (word)
        {
            case "Text":
                needs = "string";
                return type.SpecialType == SpecialType.System_String;
            case "Int":
            case "IntAsText":
                needs = "int";
                return type.SpecialType == SpecialType.System_Int32;
            case "Long":
            case "LongAsText":
                needs = "long";
                return type.SpecialType == SpecialType.System_Int64;
            case "Float":
                needs = "float";
                return type.SpecialType == SpecialType.System_Single;
            case "LongList":
                needs = "IEnumerable<long>";
                return IsEnumerableOf(type, SpecialType.System_Int64);
            case "IntList":
                needs = "IEnumerable<int>";
                return IsEnumerableOf(type, SpecialType.System_Int32);
            default:
                needs = "a list (IEnumerable, not a string)";
                // A string is enumerable too, so it is excluded first. AllInterfaces leaves out
                // the type itself, hence the separate test for a parameter declared as
                // IEnumerable.
                return type.SpecialType != SpecialType.System_String
                    && (type.AllInterfaces.Any(static i => i.ToDisplayString() == "System.Collections.IEnumerable") || type.ToDisplayString() == "System.Collections.IEnumerable");
        }
    }

    private static bool IsEnumerableOf(ITypeSymbol type, SpecialType element)
    {
        bool Matches(INamedTypeSymbol i) =>
            i.OriginalDefinition.SpecialType == SpecialType.System_Collections_Generic_IEnumerable_T && i.TypeArguments[0].SpecialType == element;

        // Tests the type itself as well as its interfaces, so IEnumerable<long>, List<long> and
        // long[] all fit long.
        return (type is INamedTypeSymbol named && Matches(named)) || type.AllInterfaces.Any(Matches);
    }

    /// <summary>The implementing declaration: the declaration's modifiers, return type, name and parameters, without attributes or defaults.</summary>
    private static string SignatureOf(MethodDeclarationSyntax syntax)
    {
        // Types are copied as the source spells them, not qualified. Default values are dropped
        // because they have no effect on an implementing partial declaration.
        var parameters = syntax.ParameterList.Parameters.Select(static p => p.WithAttributeLists(default).WithDefault(null).ToString());
        return syntax.Modifiers.ToString() + " " + syntax.ReturnType + " " + syntax.Identifier.Text + "(" + string.Join(", ", parameters) + ")";
    }

    private void Report(DiagnosticDescriptor descriptor, params object[] args) =>
        Diagnostics.Add(Diagnostic.Create(descriptor, Location, args));
}
