namespace Kiroa.Gettext;

/// <summary>A word, number or sign of a plural rule.</summary>
public sealed class PluralFormsToken()
{
    public PluralFormsToken(PluralFormsToken source)
        : this() => (TokenType, Number) = (source.TokenType, source.Number);

    public enum Type
    {
        Error,
        Eof,
        Number,
        N,
        Plural,
        Nplurals,
        Equal,
        Assign,
        Greater,
        GreaterOrEqual,
        Less,
        LessOrEqual,
        Reminder,
        NotEqual,
        LogicalAnd,
        LogicalOr,
        Question,
        Colon,
        Semicolon,
        LeftBracket,
        RightBracket,
    }

    public Type TokenType { get; set; }
    public int Number { get; set; }

    public override string ToString() => $"[Token: Type={TokenType}, Number={Number}]";
}
