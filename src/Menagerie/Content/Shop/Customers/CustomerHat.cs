namespace Menagerie.Content.Shop.Customers;

/// <summary>What a customer wears on the head.</summary>
public enum CustomerHat
{
    None,
    Cap,
    SunHat,
    Beanie,
    Bun,
}
