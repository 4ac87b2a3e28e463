/*
 * Evaluates expressions while it parses them, by recursive descent, without building a tree.
 * Interpolate finds the braces and makes one Expression for each pair; Evaluate then descends from
 * Choice through the levels of Binary to Primary. They all share _position, and each leaves it
 * just behind what it has read. Because reading is evaluating, both branches of a choice and both
 * sides of && and || are worked out, so an error in the unused part is reported too.
 */
using System.Globalization;
using System.Text;

namespace Carrom.Packer;

/// <summary>Evaluates what stands between braces in content. Every value is a text, read as a number where one is needed.</summary>
internal sealed class Expression(string source, Func<string, string> lookup)
{
    // From the loosest binding to the tightest.
    private static readonly string[][] Operators = [["||"], ["&&"], ["==", "!=", "<=", ">=", "<", ">"], ["+", "-"], ["*", "/", "%"]];

    private int _position;

    /// <summary>Replaces each "{expression}" by its value; a doubled brace stands for itself.</summary>
    public static string Interpolate(string text, Func<string, string> lookup)
    {
        if (text.AsSpan().IndexOfAny('{', '}') < 0)
        {
            return text;
        }

        var result = new StringBuilder();
        for (int i = 0; i < text.Length; i++)
        {
            // Tested before the single brace, so "{{a}}" comes out as "{a}" and is not evaluated.
            if (text[i] is '{' or '}' && i + 1 < text.Length && text[i + 1] == text[i])
            {
                result.Append(text[i++]);
            }
            else if (text[i] == '{' && text.IndexOf('}', i) is > 0 and var end)
            {
                // The first closing brace ends the expression, even within quotes. "r{1+2}px"
                // gives "r3px".
                result.Append(new Expression(text[(i + 1)..end], lookup).Evaluate());
                i = end;
            }
            else
            {
                // A brace without a partner ends up here too and is copied as it stands.
                result.Append(text[i]);
            }
        }

        return result.ToString();
    }

    public static string Escape(string text) => text.Replace("{", "{{").Replace("}", "}}");

    public static bool IsTrue(string value) => value is not ("" or "0" or "false");

    /// <summary>
    /// Adding 0.0 turns a negative zero into a plain one, so that a tiny negative number does not
    /// print as "-0". A third gives "0.333333".
    /// </summary>
    public static string Text(double number) => (Math.Round(number, 6) + 0.0).ToString("0.######", CultureInfo.InvariantCulture);

    public static double Number(string value) => AsNumber(value) ?? throw new ContentException($"\"{value}\" is not a number.");

    private static double? AsNumber(string value) =>
        double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out double number) ? number : null;

    private static string Text(bool value) => value ? "true" : "false";

    /// <summary>
    /// || returns an operand itself, which makes "title || 'none'" a default value. + adds if both
    /// sides read as numbers and joins them otherwise: '1' + '2' is 3, 'a' + 1 is a1. Equality
    /// compares texts, so '1.0' == 1 is false.
    /// </summary>
    private static string Apply(string symbol, string a, string b) => symbol switch
    {
        "||" => IsTrue(a) ? a : b,
        "&&" => Text(IsTrue(a) && IsTrue(b)),
        "==" => Text(a == b),
        "!=" => Text(a != b),
        "<" => Text(Number(a) < Number(b)),
        ">" => Text(Number(a) > Number(b)),
        "<=" => Text(Number(a) <= Number(b)),
        ">=" => Text(Number(a) >= Number(b)),
        "+" => AsNumber(a) + AsNumber(b) is { } sum ? Text(sum) : a + b,
        "-" => Text(Number(a) - Number(b)),
        "*" => Text(Number(a) * Number(b)),
        "/" => Text(Number(a) / Number(b)),
        _ => Text(Number(a) % Number(b)),
    };

    private string Evaluate()
    {
        string value = Choice();
        // Text left over, as in "1 2", is an error rather than being ignored.
        return Rest().IsEmpty ? value : throw Unreadable();
    }

    private string Choice()
    {
        string condition = Binary(0);
        if (!Take("?"))
        {
            return condition;
        }

        string ifTrue = Choice();
        Expect(":");
        // Recursing here lets choices chain without brackets: a ? b : c ? d : e.
        string ifFalse = Choice();
        return IsTrue(condition) ? ifTrue : ifFalse;
    }

    /// <summary>
    /// Level is an index into Operators, and each level reads its operands from the next tighter
    /// one. The level past the last handles the signs, which may be repeated, as in "!!x".
    /// </summary>
    private string Binary(int level)
    {
        if (level == Operators.Length)
        {
            return Take("-") ? Text(-Number(Binary(level))) : Take("!") ? Text(!IsTrue(Binary(level))) : Primary();
        }

        string value = Binary(level + 1);
        // Folds from the left, so 8 - 3 - 2 is 3. Find tries the symbols in order, which is why
        // "<=" must stand before "<" in Operators.
        while (Array.Find(Operators[level], Take) is { } symbol)
        {
            value = Apply(symbol, value, Binary(level + 1));
        }

        return value;
    }

    private string Primary()
    {
        if (Take("("))
        {
            string inner = Choice();
            Expect(")");
            return inner;
        }

        if (Take("'"))
        {
            // TakeWhile skips no blanks, so those after the opening quote belong to the text.
            string quoted = TakeWhile(letter => letter != '\'');
            Expect("'");
            return quoted;
        }

        string word = TakeWhile(letter => char.IsLetterOrDigit(letter) || letter is '_' or '.');
        // A literal is brought into the standard form, so 1.0 == 1 holds. Other words are
        // functions if a bracket follows, and names to look up if not.
        return word.Length == 0 ? throw Unreadable()
            : char.IsDigit(word[0]) || word[0] == '.' ? Text(Number(word))
            : Take("(") ? Call(word)
            : lookup(word);
    }

    private string Call(string function)
    {
        // The opening bracket has already been taken. At least one argument is needed, as Choice
        // cannot read a closing bracket.
        List<string> arguments = [Choice()];
        while (Take(","))
        {
            arguments.Add(Choice());
        }

        Expect(")");
        // var looks up a name that is itself computed: var('item' + 2) reads item2.
        return function == "var" ? lookup(arguments[0]) : ExpressionFunctions.Call(function, arguments);
    }

    /// <summary>
    /// Moves _position past blanks, so each Take accepts them before its symbol.
    /// </summary>
    private ReadOnlySpan<char> Rest()
    {
        TakeWhile(char.IsWhiteSpace);
        return source.AsSpan(_position);
    }

    private bool Take(string symbol)
    {
        bool isNext = Rest().StartsWith(symbol, StringComparison.Ordinal);
        _position += isNext ? symbol.Length : 0;
        return isNext;
    }

    private string TakeWhile(Func<char, bool> fits)
    {
        int start = _position;
        while (_position < source.Length && fits(source[_position]))
        {
            _position++;
        }

        return source[start.._position];
    }

    private void Expect(string symbol)
    {
        if (!Take(symbol))
        {
            throw Unreadable();
        }
    }

    /// <summary>
    /// Positions are shown counting from 1.
    /// </summary>
    private ContentException Unreadable() => new($"Cannot read {{{source}}} at character {_position + 1}.");
}
