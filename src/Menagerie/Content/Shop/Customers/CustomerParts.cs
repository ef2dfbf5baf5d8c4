namespace Menagerie.Content.Shop.Customers;

/// <summary>
/// The moving parts of a person's model: the whole pose, the limbs swung at their pivots, the right hand and the carry
/// point over the head.
/// </summary>
public sealed record CustomerParts(Transform Pose, Transform LegLeft, Transform LegRight, Transform ArmLeft, Transform ArmRight, Transform HandRight, Transform Carry);
