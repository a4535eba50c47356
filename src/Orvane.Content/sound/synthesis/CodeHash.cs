/*
 * Gives each recipe name a short key that changes with the sound code, which Bank puts into the
 * names of baked files. Compute walks the namespace's types and methods in a fixed order, Describe
 * writes out each body's instructions, and Member spells the tokens in them; the resulting text is
 * hashed once per process. Of then mixes in the name, so an edit to one method here renames the
 * bakes of all recipes.
 */
using System.Reflection;
using System.Reflection.Emit;
using System.Security.Cryptography;
using System.Text;

namespace Orvane.Content.Sound;

/// <summary>
/// A fingerprint of the code that makes the sounds: the instructions of every method in this namespace, with the members and strings
/// they name written out rather than as metadata numbers, so that a change elsewhere in the assembly leaves it as it was.
/// </summary>
static class CodeHash
{
    /// <summary>
    /// The key is a signed 16-bit value, so two-byte codes are negative: ceq, bytes FE 01, is -511.
    /// </summary>
    static readonly Dictionary<short, OpCode> Codes = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    static readonly Lazy<string> Value = new(Compute);

    public static string Of(string name) =>
        Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(Value.Value + "/" + name)))[..16].ToLowerInvariant();

    static string Compute()
    {
        var text = new StringBuilder();
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Static | BindingFlags.Instance |
            BindingFlags.DeclaredOnly;
        var types = typeof(CodeHash).Assembly.GetTypes()
            .Where(type => type.Namespace == typeof(CodeHash).Namespace).OrderBy(type => type.FullName, StringComparer.Ordinal);
        foreach (var type in types)
        {
            // Reflection promises no order, so without the ordinal sorts the same code could hash
            // differently. Static constructors are among these, so a changed tune text in a field
            // initializer counts too.
            foreach (var method in type.GetMethods(all).Cast<MethodBase>().Concat(type.GetConstructors(all))
                .OrderBy(method => method.ToString(), StringComparer.Ordinal))
            {
                text.Append(type.FullName).Append(':').Append(method).Append('{');
                if (method.GetMethodBody()?.GetILAsByteArray() is { } code)
                    Describe(text, method.Module, code);
                text.Append("}\n");
            }
        }
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    static void Describe(StringBuilder text, Module module, byte[] code)
    {
        for (int at = 0; at < code.Length;)
        {
            short value = code[at] == 0xFE ? (short)(0xFE00 | code[at + 1]) : code[at];
            at += code[at] == 0xFE ? 2 : 1;
            // With no operand size the next instruction can't be found, so the rest of the body is
            // left out.
            if (!Codes.TryGetValue(value, out var op))
                return;
            text.Append(op.Name).Append(' ');
            // A switch holds a count and then that many four-byte targets: three cases take 4 + 4
            // * 3 = 16 bytes.
            int size = op.OperandType switch
            {
                OperandType.InlineNone => 0,
                OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
                OperandType.InlineVar => 2,
                OperandType.InlineI8 or OperandType.InlineR => 8,
                OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(code, at),
                _ => 4,
            };
            if (op.OperandType is OperandType.InlineString)
                text.Append(module.ResolveString(BitConverter.ToInt32(code, at)));
            else if (op.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or
                OperandType.InlineTok or OperandType.InlineSig)
                text.Append(Member(module, BitConverter.ToInt32(code, at)));
            else
                text.Append(Convert.ToHexString(code, at, size));
            text.Append(';');
            at += size;
        }
    }

    static string Member(Module module, int token)
    {
        try
        {
            var member = module.ResolveMember(token);
            return $"{member?.DeclaringType?.FullName}.{member}";
        }
        catch (ArgumentException)
        {
            // Signature tokens name no member and end up here; a fixed mark keeps their shifting
            // numbers out of the text.
            return "?";
        }
    }
}
