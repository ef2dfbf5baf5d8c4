using Menagerie.Platform.Rendering;

namespace Menagerie.Content.Shop.Customers;

/// <summary>What one customer wears: skin, shirt, trousers, hair and hat, and how tall and broad the person is.</summary>
public sealed record CustomerLook(Color Skin, Color Shirt, Color Legs, Color Hair, CustomerHat Hat, Color HatColor, float Height, float Breadth);
