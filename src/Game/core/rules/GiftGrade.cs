namespace RizurMart.Core;

/// <summary>The grades of gift boxes and costumes; the names are the values of the costume table's "grade" column.</summary>
public enum GiftGrade
{
    bronze, silver, gold,
}
