using Menagerie.Economy;
using Menagerie.Progression;

namespace Menagerie.Content.Shop;

/// <summary>The rare islet's working parts: the lagoon that keeps the rare animals, the cash area that opens it and its visitors.</summary>
public sealed record RareIslet(StoreArea_Rare Store, CashArea CashArea, VisitorSpawner Visitors);
