/*
 * Defines the error descriptors that the models and generators create their diagnostics from. Ids
 * are grouped by subject: GEN0xx for commands and handlers, GEN1xx for tables, GEN2xx for popups.
 * Placeholders are filled by position, so reordering them in a message means changing each place
 * that creates that diagnostic; the compiler does not check the match.
 */
using Microsoft.CodeAnalysis;

namespace Generators;

/// <summary>The declarations the generators refuse, each a compile error naming what is wrong.</summary>
internal static class Diagnostics
{
    private const string Commands = "Commands";
    private const string Tables = "Tables";
    private const string Popups = "Popups";

    public static readonly DiagnosticDescriptor DuplicatePid = Error("GEN001", Commands,
        "Two commands take protocol id {0}: {1} and {2}");

    public static readonly DiagnosticDescriptor DuplicatePath = Error("GEN002", Commands,
        "Two commands have the path \"{0}\": {1} and {2}");

    /// <summary>
    /// Takes the key first and the command second, unlike most command messages here, which begin
    /// with the command. The words in brackets repeat CommandModel's list by hand.
    /// </summary>
    public static readonly DiagnosticDescriptor UnknownWord = Error("GEN003", Commands,
        "The key \"{0}\" of {1} has the unknown value word \"{2}\" (Text, Int, Long, Float, IntAsText, LongAsText, LongList, IntList, Records)");

    /// <summary>
    /// CommandModel uses this for two cases: a count mismatch, and a missing overlay bool, where
    /// {2} carries an explanation after the number.
    /// </summary>
    public static readonly DiagnosticDescriptor Arguments = Error("GEN004", Commands,
        "{0} lists {1} argument keys but its request method takes {2} values");

    public static readonly DiagnosticDescriptor ArgumentType = Error("GEN005", Commands,
        "{0}: the parameter {1} is {2}, the key \"{3}\" ({4}) needs {5}");

    public static readonly DiagnosticDescriptor UnknownProvided = Error("GEN006", Commands,
        "{0}: no static WebKey or WebKey[] named {1} in WebKeys or the declaring class");

    public static readonly DiagnosticDescriptor NotPartial = Error("GEN007", Commands,
        "{0} has a path, so its request method must be a partial method without a body");

    /// <summary>
    /// Also raised when a listed key repeats a name that the command's Head reserves, even if the
    /// list holds it once.
    /// </summary>
    public static readonly DiagnosticDescriptor DuplicateKey = Error("GEN008", Commands,
        "{0} writes the key \"{1}\" twice");

    public static readonly DiagnosticDescriptor DuplicateName = Error("GEN009", Commands,
        "Two commands are named {0}");

    public static readonly DiagnosticDescriptor CallbackRecord = Error("GEN010", Commands,
        "The callback field {0} takes {1} and {2}");

    public static readonly DiagnosticDescriptor DuplicateHandler = Error("GEN011", Commands,
        "Two reply handlers take protocol id {0}: {1} and {2}");

    public static readonly DiagnosticDescriptor HandlerShape = Error("GEN012", Commands,
        "The reply handler {0} must be a public instance method taking the reply text (string) and returning nothing");

    /// <summary>
    /// Covers a token with no colon or with nothing on one side of it; an unknown word after the
    /// colon is GEN003.
    /// </summary>
    public static readonly DiagnosticDescriptor BadKeyToken = Error("GEN013", Commands,
        "{0}: the key \"{1}\" is neither name:Word nor $Field");

    public static readonly DiagnosticDescriptor UnknownHandlerCommand = Error("GEN014", Commands,
        "The reply handler {0} names {1}, which is no command with a protocol id");

    public static readonly DiagnosticDescriptor HandlerRepeatsPid = Error("GEN015", Commands,
        "The reply handler {0} repeats protocol id {1}: name its command instead (nameof(ZIRizoVozoror.{2}))");

    public static readonly DiagnosticDescriptor TableKeyType = Error("GEN101", Tables,
        "The table {0} is keyed by {1}, a {2}, for which the table writer has no key rule (int, long, float, bool, string)");

    public static readonly DiagnosticDescriptor TableFieldType = Error("GEN102", Tables,
        "{0}.{1} is {2}, for which the table writer has no rule");

    public static readonly DiagnosticDescriptor TableKeyField = Error("GEN103", Tables,
        "The table {0} names the key field {1}, which is no stored field of {2}");

    /// <summary>
    /// {0} is the table name, {1} the record met first and {2} the later one, which is also where
    /// the error is placed.
    /// </summary>
    public static readonly DiagnosticDescriptor TableDuplicate = Error("GEN104", Tables,
        "Two tables are named {0}: {1} and {2}");

    /// <summary>
    /// The whole explanation arrives as {2}.
    /// </summary>
    public static readonly DiagnosticDescriptor TableColumns = Error("GEN105", Tables,
        "{0}.{1}: {2}");

    public static readonly DiagnosticDescriptor DuplicatePopup = Error("GEN201", Popups,
        "Two lobby popups claim the state {0}: {1} and {2}");

    public static readonly DiagnosticDescriptor PopupState = Error("GEN202", Popups,
        "The lobby popup {0} names no popup state of E_PopupState");

    /// <summary>
    /// The message serves as the title too, so the title shows its placeholders unfilled. Error
    /// severity makes the build fail.
    /// </summary>
    private static DiagnosticDescriptor Error(string id, string category, string message) =>
        new(id, message, message, category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
