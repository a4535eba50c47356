using System.Text;

namespace Orvane.Core;

public static partial class Localization
{
    /// <summary>
    /// A check for translators: logs the keys of the reference language that the other lacks. Keys with "$" are the reverse:
    /// they belong to the reference alone, and are reported where the other has them.
    /// </summary>
    public static void validateLanguage(string toValidate, string language = DEFAULT_LANGUAGE)
    {
        var reference = loadLanguage(language) ?? [];
        var checkedOne = loadLanguage(toValidate) ?? [];
        var reported = new StringBuilder();
        foreach (var key in reference.Keys)
        {
            if (key.Contains('$') == checkedOne.ContainsKey(key))
                reported.Append(key).Append(' ');
        }
        if (reported.Length > 0)
            Log.Error($"{toValidate}.yaml doesn't contains keys: {reported}");
    }
}
