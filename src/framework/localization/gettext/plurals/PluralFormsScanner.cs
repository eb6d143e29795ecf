namespace Kiroa.Gettext;

using Type = PluralFormsToken.Type;

/// <summary>Cuts a plural rule into tokens. It stands on the first one from the start.</summary>
public sealed class PluralFormsScanner
{
    private readonly string str;
    private int pos;

    public PluralFormsScanner(string str)
    {
        this.str = str;
        NextToken();
    }

    /// <summary>One object, which every step changes.</summary>
    public PluralFormsToken Token { get; } = new();

    /// <summary>False when the next token is an error.</summary>
    public bool NextToken()
    {
        Take(character => character == ' ');
        Token.Number = 0;
        Token.TokenType = str.AsSpan(pos) switch
        {
            [] or ['\0', ..] => Type.Eof,
            [var first, ..] when char.IsDigit(first) => ReadNumber(),
            [var first, ..] when char.IsLetter(first) => ReadWord(),
            _ => ReadSign(),
        };
        return Token.TokenType != Type.Error;
    }

    private Type ReadNumber()
    {
        foreach (var digit in Take(char.IsDigit))
            Token.Number = Token.Number * 10 + (int)char.GetNumericValue(digit);
        return Type.Number;
    }

    private Type ReadWord() =>
        Take(char.IsLetterOrDigit) switch
        {
            "n" => Type.N,
            "plural" => Type.Plural,
            "nplurals" => Type.Nplurals,
            _ => Type.Error,
        };

    private Type ReadSign()
    {
        var (type, length) = str.AsSpan(pos) switch
        {
            ['=', '=', ..] => (Type.Equal, 2),
            ['>', '=', ..] => (Type.GreaterOrEqual, 2),
            ['<', '=', ..] => (Type.LessOrEqual, 2),
            ['!', '=', ..] => (Type.NotEqual, 2),
            ['&', '&', ..] => (Type.LogicalAnd, 2),
            ['|', '|', ..] => (Type.LogicalOr, 2),
            ['=', ..] => (Type.Assign, 1),
            ['>', ..] => (Type.Greater, 1),
            ['<', ..] => (Type.Less, 1),
            ['%', ..] => (Type.Reminder, 1),
            ['?', ..] => (Type.Question, 1),
            [':', ..] => (Type.Colon, 1),
            [';', ..] => (Type.Semicolon, 1),
            ['(', ..] => (Type.LeftBracket, 1),
            [')', ..] => (Type.RightBracket, 1),
            _ => (Type.Error, 0),
        };
        pos += length;
        return type;
    }

    private ReadOnlySpan<char> Take(Predicate<char> belongs)
    {
        var start = pos;
        while (pos < str.Length && belongs(str[pos]))
            pos++;
        return str.AsSpan(start..pos);
    }
}
