namespace Garnwick.Core.Tables.Csv;

/// <summary>Which marks a text or list cell honours.</summary>
public enum CellRule
{
    /// <summary>Quoted commas and "{$}" become commas; a list of "-1" is null.</summary>
    Standard,

    /// <summary>Only quoted commas are restored; "-1" is an ordinary list.</summary>
    Plain,

    /// <summary>Text is taken as it stands.</summary>
    Raw,
}

/// <summary>Gives one column, or every column of a row class, a rule other than the standard one.</summary>
[AttributeUsage(AttributeTargets.Property | AttributeTargets.Class)]
public sealed class CellAttribute(CellRule rule) : Attribute
{
    public CellRule Rule => rule;
}
