/*
 * Holds the descriptors for everything that can be wrong with an outline, built by Error with one
 * category and severity. ElementTableGenerator.Write raises those about a whole file itself, and
 * turns each OutlineProblem found inside a text into a diagnostic. Placeholders are filled by
 * position, so whoever reports must pass the arguments in the order the message numbers them.
 */
using Microsoft.CodeAnalysis;

namespace Orvane.Generators;

/// <summary>The faults an element outline can have. Each one stops the build, at the line that has it.</summary>
public static class OutlineDiagnostics
{
    const string Category = "Orvane.Elements";

    public static readonly DiagnosticDescriptor BadIndent = Error("OEL001", "Bad indent",
        "Bad indent: {0}");

    public static readonly DiagnosticDescriptor Malformed = Error("OEL002", "Malformed outline line",
        "Malformed line: {0}");

    public static readonly DiagnosticDescriptor BadFieldName = Error("OEL003", "Name makes no field",
        "'{0}' cannot be a field name: an object's name up to its first '#' or '|' must be a C# identifier");

    /// <summary>
    /// The second argument is a phrase, not only a name: with fields egg1 and eggList,
    /// NumberedList.Gather passes eggList and "the list of egg1".
    /// </summary>
    public static readonly DiagnosticDescriptor RepeatedField = Error("OEL004", "Repeated field name",
        "The field name '{0}' is already taken by {1}");

    public static readonly DiagnosticDescriptor ReopenMismatch = Error("OEL005", "Reopened object differs",
        "'{0}' differs from '{1}' of line {2} under the same parent: write a reopened object exactly as before");

    public static readonly DiagnosticDescriptor PathStepLeadsNowhere = Error("OEL006", "Path step without registered object",
        "'{0}' is marked as a path step, but nothing registered lies under it");

    public static readonly DiagnosticDescriptor ItemOutsideSlot = Error("OEL007", "Item outside an inventory slot",
        "'{0}' names an inventory item, which must lie directly under a top-level 'inventorySlot.NNN/'");

    /// <summary>
    /// Also given for a number with a leading zero, such as Level01.elements.
    /// </summary>
    public static readonly DiagnosticDescriptor BadFileName = Error("OEL008", "Outline file name",
        "An element outline is named 'Level' followed by the level's number and '.elements', not '{0}'");

    /// <summary>
    /// The second argument is the path of the file that came first in ordinal order and keeps the
    /// level.
    /// </summary>
    public static readonly DiagnosticDescriptor RepeatedLevel = Error("OEL009", "Level outlined twice",
        "Level {0} already has an element outline ({1})");

    static DiagnosticDescriptor Error(string id, string title, string message) =>
        new(id, title, message, Category, DiagnosticSeverity.Error, isEnabledByDefault: true);
}
