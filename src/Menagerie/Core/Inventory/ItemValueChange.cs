namespace Vorlund.Inventory;

/// <summary>One change of an item's amount, with the transform it came from when there is one.</summary>
public readonly record struct ItemValueChange(string ItemName, int OldAmount, int NewAmount, Transform? OriginTransform);
