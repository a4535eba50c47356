namespace Orvane.Core;

public static partial class Localization
{
    enum ParserState
    {
        Key,
        Value,
        String,
        Escape,
    }

    /// <summary>
    /// The entries of a language file: lines of a key, a colon and a double-quoted value with backslash escapes. None, with an error
    /// logged, when a line break stands where it must not: the whole file is then refused.
    /// </summary>
    public static Dictionary<string, string>? parseYaml(string text, string debugLocation = "")
    {
        var key = sharedLookupBuilder.Clear();
        var value = sharedTextBuilder.Clear();
        var entries = new Dictionary<string, string>();
        var state = ParserState.Key;
        int line = 1;
        foreach (char c in text)
        {
            switch (state)
            {
                case ParserState.Key when c is '\t' or '\r' or ' ':
                    break;
                case ParserState.Key when c == '\n':
                    if (key.Length > 0)
                        return refuse(line, debugLocation);
                    line++;
                    break;
                case ParserState.Key:
                    if (c == ':')
                        state = ParserState.Value;
                    else
                        key.Append(c);
                    break;
                case ParserState.Value when c == '\n':
                    // The key stays: a value may follow on a later line, and the next key's characters are added to it.
                    line++;
                    state = ParserState.Key;
                    break;
                case ParserState.Value:
                    if (c == '"')
                        state = ParserState.String;
                    break;
                case ParserState.String when c == '"':
                    entries[key.ToString()] = value.ToString();
                    key.Clear();
                    value.Clear();
                    state = ParserState.Value;
                    break;
                case ParserState.String when c == '\n':
                    return refuse(line, debugLocation);
                case ParserState.String:
                    if (c == '\\')
                        state = ParserState.Escape;
                    else
                        value.Append(c);
                    break;
                case ParserState.Escape:
                    value.Append(c == 'n' ? '\n' : c);
                    if (c == '\n')
                        line++;
                    state = ParserState.String;
                    break;
            }
        }

        // The entry is dropped either way; the warning tells a cut-short file from a finished one.
        if (key.Length > 0 || state is ParserState.String or ParserState.Escape)
            Log.Warning($"Unfinished entry at line {line} in file {debugLocation}.yaml");
        return entries;
    }

    static Dictionary<string, string>? refuse(int line, string debugLocation)
    {
        Log.Error($"New line not expected at line {line} in file {debugLocation}.yaml");
        return null;
    }
}
