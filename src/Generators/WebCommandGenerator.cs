using System;
using System.Collections.Generic;
using System.Collections.Immutable;
using System.Linq;
using System.Text;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators;

/// <summary>
/// Writes each server command from its one declaration (a <c>[WebCommand]</c> request method): the
/// command's static field, the request method's body (typed values straight into the request),
/// the callback field on <c>BHRecvManager</c>, the dispatch switch with the marked reply handlers,
/// and the list of every command.
/// </summary>
[Generator]
public sealed class WebCommandGenerator : IIncrementalGenerator
{
    private const string Attribute = "Game.Net.WebCommandAttribute";
    private const string HandlerAttribute = "Game.Net.ReplyHandlerAttribute";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        var commands = context.SyntaxProvider.ForAttributeWithMetadataName(
            Attribute,
            static (node, _) => node is MethodDeclarationSyntax,
            static (ctx, _) => CommandModel.Read(ctx)).Collect();
        var handlers = context.SyntaxProvider.ForAttributeWithMetadataName(
            HandlerAttribute,
            static (node, _) => node is MethodDeclarationSyntax,
            static (ctx, _) => HandlerModel.Read(ctx)).Collect();
        context.RegisterSourceOutput(commands.Combine(handlers), static (spc, pair) => Emit(spc, pair.Left, pair.Right));
    }

    private static void Emit(SourceProductionContext spc, ImmutableArray<CommandModel> commands, ImmutableArray<HandlerModel> handlerList)
    {
        var handlers = handlerList.ToList();
        bool failed = false;
        foreach (var command in commands)
        {
            foreach (var d in command.Diagnostics)
            {
                spc.ReportDiagnostic(d);
                failed = true;
            }
        }

        foreach (var handler in handlers)
        {
            if (handler.Diagnostic is { } d)
            {
                spc.ReportDiagnostic(d);
                failed = true;
            }
        }

        var byPid = new Dictionary<int, CommandModel>();
        var byPath = new Dictionary<string, CommandModel>(StringComparer.Ordinal);
        var byName = new Dictionary<string, CommandModel>(StringComparer.Ordinal);
        var callbacks = new Dictionary<string, CommandModel>(StringComparer.Ordinal);
        foreach (var c in commands)
        {
            if (c.Pid != -1 && byPid.TryGetValue(c.Pid, out var other))
            {
                spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.DuplicatePid, c.Location, c.Pid, other.Name, c.Name));
                failed = true;
            }
            else if (c.Pid != -1)
            {
                byPid.Add(c.Pid, c);
            }

            if (c.Path is { } path)
            {
                if (byPath.TryGetValue(path, out other))
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.DuplicatePath, c.Location, path, other.Name, c.Name));
                    failed = true;
                }
                else
                {
                    byPath.Add(path, c);
                }
            }

            if (byName.TryGetValue(c.Name, out other))
            {
                spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.DuplicateName, c.Location, c.Name));
                failed = true;
            }
            else
            {
                byName.Add(c.Name, c);
            }

            if (c.Callback is { } cb)
            {
                if (callbacks.TryGetValue(cb, out other) && other.Record != c.Record)
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.CallbackRecord, c.Location, cb, other.Record, c.Record));
                    failed = true;
                }
                else if (!callbacks.ContainsKey(cb))
                {
                    callbacks.Add(cb, c);
                }
            }
        }

        var marked = new Dictionary<int, HandlerModel>();
        foreach (var h in handlers.Where(static h => h.Diagnostic is null))
        {
            var pids = new List<int>();
            foreach (int pid in h.Pids)
            {
                if (byPid.TryGetValue(pid, out var declared))
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.HandlerRepeatsPid, h.Location, h.Method, pid, declared.Name));
                    failed = true;
                }

                pids.Add(pid);
            }

            foreach (var (name, location) in h.Commands)
            {
                if (byName.TryGetValue(name, out var command) && command.Pid != -1)
                {
                    pids.Add(command.Pid);
                }
                else
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.UnknownHandlerCommand, location, h.Method, name));
                    failed = true;
                }
            }

            foreach (int pid in pids)
            {
                if (marked.TryGetValue(pid, out var other))
                {
                    spc.ReportDiagnostic(Diagnostic.Create(Diagnostics.DuplicateHandler, h.Location, pid, other.Method, h.Method));
                    failed = true;
                }
                else
                {
                    marked.Add(pid, h);
                }
            }
        }

        if (failed || commands.IsEmpty)
        {
            return;
        }

        var host = commands[0];
        spc.AddSource(host.HostName + ".Commands.g.cs", EmitHost(host, commands));
        spc.AddSource("BHRecvManager.Commands.g.cs", EmitReceiver(host.Namespace, commands, callbacks, marked));
    }

    private static string EmitHost(CommandModel host, ImmutableArray<CommandModel> commands)
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/> by the command generator from the [WebCommand] declarations.");
        sb.AppendLine("#nullable enable");
        sb.AppendLine("namespace " + host.Namespace + ";");
        sb.AppendLine();
        sb.AppendLine("partial class " + host.HostName);
        sb.AppendLine("{");
        foreach (var c in commands)
        {
            EmitField(sb, c);
            EmitMethod(sb, c);
        }

        sb.AppendLine("    /// <summary>Every declared command, in declaration order.</summary>");
        sb.AppendLine("    internal static global::Game.Net.WebCommand[] DeclaredCommands() =>");
        sb.AppendLine("    [");
        foreach (var c in commands)
        {
            sb.AppendLine("        " + c.Name + ",");
        }

        sb.AppendLine("    ];");
        sb.AppendLine("}");
        return sb.ToString();
    }

    private static void EmitField(StringBuilder sb, CommandModel c)
    {
        string head = c.Head switch
        {
            1 => "global::Game.Net.WebKeys.VersionHead",
            2 => "global::Game.Net.WebKeys.NoHead",
            _ => "global::Game.Net.WebKeys.SessionHead",
        };
        string callback = c.Callback is null ? "null" : "static r => ref r." + c.Callback;
        var keys = c.Keys.Select(static k => k.IsArgument
            ? "global::Game.Net.WebKey." + k.Word + "(" + Literal(k.Name) + ")"
            : k.IsArray ? ".. " + k.Reference : k.Reference);
        sb.Append("    public static readonly global::Game.Net.WebCommand<").Append(c.Record).Append("> ").Append(c.Name).Append(" = new(")
            .Append(c.Pid.ToString(System.Globalization.CultureInfo.InvariantCulture)).Append(", ")
            .Append(c.Path is null ? "null" : Literal(c.Path)).Append(", ")
            .Append(head).Append(", ").Append(Literal(c.Wrapper)).Append(", ").Append(callback).Append(", [")
            .Append(string.Join(", ", keys)).Append("])");
        var inits = new List<string>();
        if ((c.Options & 1) != 0)
        {
            inits.Add("Overlay = false");
        }

        if ((c.Options & 4) != 0)
        {
            inits.Add("Base = global::Game.Net.WebBase.InformationServer");
        }

        if (inits.Count > 0)
        {
            sb.Append(" { ").Append(string.Join(", ", inits)).Append(" }");
        }

        sb.AppendLine(";");
        sb.AppendLine();
    }

    private static void EmitMethod(StringBuilder sb, CommandModel c)
    {
        if (!c.Generates)
        {
            return;
        }

        sb.Append("    ").Append(c.Signature).AppendLine();
        sb.AppendLine("    {");
        if (c.Path is not null)
        {
            sb.AppendLine("        var body = " + c.Name + ".Begin();");
            string[] head = c.Head switch
            {
                1 => ["Version"],
                2 => [],
                _ => ["Version", "SessionId"],
            };
            foreach (string key in head)
            {
                sb.AppendLine("        body.Provided(global::Game.Net.WebKeys." + key + ");");
            }

            int next = 0;
            foreach (var key in c.Keys)
            {
                if (key.IsArgument)
                {
                    sb.AppendLine("        body." + key.Word + "(" + Literal(key.Name) + ", " + c.Parameters[next++] + ");");
                }
                else
                {
                    sb.AppendLine("        body.Provided(" + key.Reference + ");");
                }
            }

            string overlay = c.OverlayParameter ?? c.Name + ".Overlay";
            sb.AppendLine("        SetWebEvent(body.Command, " + overlay + ");");
        }

        sb.AppendLine("    }");
        sb.AppendLine();
    }

    private static string EmitReceiver(string ns, ImmutableArray<CommandModel> commands, Dictionary<string, CommandModel> callbacks, Dictionary<int, HandlerModel> marked)
    {
        var sb = new StringBuilder();
        sb.AppendLine("// <auto-generated/> by the command generator from the [WebCommand] and [ReplyHandler] declarations.");
        sb.AppendLine("#nullable enable");
        sb.AppendLine("namespace " + ns + ";");
        sb.AppendLine();
        sb.AppendLine("partial class BHRecvManager");
        sb.AppendLine("{");
        foreach (var pair in callbacks.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            sb.AppendLine("    public global::System.Action<" + pair.Value.Record + ">? " + pair.Key + ";");
        }

        sb.AppendLine();
        sb.AppendLine("    /// <summary>Lets go of the command callbacks whose handlers belong to components that are gone.</summary>");
        sb.AppendLine("    private void ForgetGoneCommandCallbacks()");
        sb.AppendLine("    {");
        foreach (var pair in callbacks.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            sb.AppendLine("        " + pair.Key + " = Live(" + pair.Key + ");");
        }

        sb.AppendLine("    }");
        sb.AppendLine();
        sb.AppendLine("    /// <summary>The protocol ids taken by a marked handler method (which goes before a command's callback).</summary>");
        sb.AppendLine("    internal static global::System.Collections.Generic.IEnumerable<int> MarkedHandlerPids => [" + string.Join(", ", marked.Keys.OrderBy(static p => p)) + "];");
        sb.AppendLine();
        var pids = new SortedSet<int>(marked.Keys);
        foreach (var c in commands.Where(static c => c.Pid != -1))
        {
            pids.Add(c.Pid);
        }

        sb.AppendLine("    private static bool IsDeclaredReply(int pid) => pid switch");
        sb.AppendLine("    {");
        if (pids.Count > 0)
        {
            sb.AppendLine("        " + string.Join(" or ", pids) + " => true,");
        }

        sb.AppendLine("        _ => false,");
        sb.AppendLine("    };");
        sb.AppendLine();
        sb.AppendLine("    /// <summary>A marked handler first, else the command reads its record and hands it to its callback field.</summary>");
        sb.AppendLine("    private bool DispatchDeclared(int pid, string json)");
        sb.AppendLine("    {");
        sb.AppendLine("        switch (pid)");
        sb.AppendLine("        {");
        foreach (var pair in marked.OrderBy(static p => p.Key))
        {
            sb.AppendLine("            case " + pair.Key + ":");
            sb.AppendLine("                " + pair.Value.Method + "(json);");
            sb.AppendLine("                return true;");
        }

        foreach (var c in commands.Where(c => c.Pid != -1 && !marked.ContainsKey(c.Pid)).OrderBy(static c => c.Pid))
        {
            sb.AppendLine("            case " + c.Pid + ":");
            if (c.Callback is { } cb)
            {
                sb.AppendLine("            {");
                sb.AppendLine("                var record = " + c.HostName + "." + c.Name + ".Read(json);");
                sb.AppendLine("                " + cb + "?.Invoke(record);");
                sb.AppendLine("                return true;");
                sb.AppendLine("            }");
            }
            else
            {
                // Acted on by nothing here: no callback, no handler.
                sb.AppendLine("                return true;");
            }
        }

        sb.AppendLine("            default:");
        sb.AppendLine("                return false;");
        sb.AppendLine("        }");
        sb.AppendLine("    }");
        sb.AppendLine("}");
        return sb.ToString();
    }

    internal static string Literal(string s) => Microsoft.CodeAnalysis.CSharp.SymbolDisplay.FormatLiteral(s, quote: true);
}
