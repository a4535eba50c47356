using System.Text;

namespace Orvane.Core;

public static partial class Localization
{
    /// <summary>Translates the texts of every loaded scene, inactive objects included.</summary>
    public static void translateCurrentScene()
    {
        foreach (var scene in Scenes.All)
        {
            foreach (var root in scene.Roots)
                translateObject(root);
        }
    }

    /// <summary>Translates the object's text, if it has one, then those of its children, depth first.</summary>
    public static void translateObject(SceneObject transform)
    {
        if (transform.Get<Text>() is { } text)
            text.Value = translate(text.Value);
        foreach (var child in transform.Children)
            translateObject(child);
    }

    /// <summary>
    /// Replaces each key between percent signs by its text. Inside a key "!" takes the text's first line; "$" before or inside it
    /// takes the second line and the third; "#" strips the "!" of every later key's text.
    /// </summary>
    public static string translate(string toTranslate)
    {
        var output = sharedTextBuilder.Clear();
        var key = sharedLookupBuilder.Clear();
        bool inKey = false, bang = false, dollar = false, hash = false;
        foreach (char c in toTranslate)
        {
            if (inKey && c == '!')
            {
                bang = true;
            }
            else if (c == '#')
            {
                hash = true;
            }
            else if (c == '$')
            {
                dollar = true;
            }
            else if (c == '%')
            {
                if (inKey)
                {
                    appendText(output, lookupInDictionary(key.ToString()), bang, dollar, hash);
                    key.Clear();
                    bang = dollar = false;
                }
                inKey = !inKey;
            }
            else
            {
                (inKey ? key : output).Append(c);
            }
        }
        return output.ToString();
    }

    static void appendText(StringBuilder output, string text, bool bang, bool dollar, bool hash)
    {
        if (bang)
        {
            output.Append(text, 0, lineEnd(text, 0));
        }
        else if (dollar)
        {
            // The second line is a heading whose "!" are spaces and whose "+" are hints to the typesetter.
            int second = lineEnd(text, 0) + 1;
            if (second > text.Length)
                return;
            int third = lineEnd(text, second) + 1;
            foreach (char c in text.AsSpan(second, third - 1 - second))
            {
                if (c != '+')
                    output.Append(c == '!' ? ' ' : c);
            }
            if (third <= text.Length)
                output.Append(text, third, lineEnd(text, third) - third);
        }
        else if (hash)
        {
            foreach (char c in text)
            {
                if (c != '!')
                    output.Append(c);
            }
        }
        else
        {
            output.Append(text);
        }
    }

    /// <summary>The index of the line break that ends the line starting at <paramref name="start"/>, or the text's length.</summary>
    static int lineEnd(string text, int start)
    {
        int end = text.IndexOf('\n', start);
        return end < 0 ? text.Length : end;
    }
}
