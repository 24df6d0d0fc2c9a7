/*
 * Reads a reply handler's attributes into ids and command names, and checks the method's shape.
 * Commands named by text are kept with their locations, since Read has no list of commands to
 * resolve them against.
 */
using System.Collections.Generic;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Generators;

/// <summary>A method marked as the reply handler of one or more protocol ids.</summary>
internal sealed class HandlerModel
{
    public string Method { get; private set; } = "";

    public List<int> Pids { get; } = [];

    /// <summary>The commands named instead of an id, each with where it is named.</summary>
    public List<(string Name, Location? Location)> Commands { get; } = [];

    public Location? Location { get; private set; }

    /// <summary>
    /// Null when the shape is right; kept here because Read has no context to report through.
    /// </summary>
    public Diagnostic? Diagnostic { get; private set; }

    public static HandlerModel Read(GeneratorAttributeSyntaxContext ctx)
    {
        var method = (IMethodSymbol)ctx.TargetSymbol;
        var h = new HandlerModel
        {
            Method = method.Name,
            Location = ((MethodDeclarationSyntax)ctx.TargetNode).Identifier.GetLocation(),
        };
        // A method may carry several attributes, each adding one id or one name.
        foreach (var attribute in ctx.Attributes)
        {
            if (attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is int pid)
            {
                h.Pids.Add(pid);
            }
            else if (attribute.ConstructorArguments.Length == 1 && attribute.ConstructorArguments[0].Value is string command)
            {
                // Points at the attribute itself, so an error about the name lands there; the
                // method name is the fallback.
                h.Commands.Add((command, attribute.ApplicationSyntaxReference?.GetSyntax().GetLocation() ?? h.Location));
            }
        }

        bool shape = !method.IsStatic && method.DeclaredAccessibility == Accessibility.Public && method.ReturnsVoid
            && method.Parameters.Length == 1 && method.Parameters[0].Type.SpecialType == SpecialType.System_String;
        if (!shape)
        {
            h.Diagnostic = Diagnostic.Create(Diagnostics.HandlerShape, h.Location, method.Name);
        }

        return h;
    }
}
