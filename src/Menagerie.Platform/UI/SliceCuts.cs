using System.Numerics;

namespace Menagerie.Platform.UI;

/// <summary>
/// The nine parts of a sliced image: four cuts across each axis of the element's rectangle (y up) and the four
/// matching cuts of the sprite's picture (fractions of the texture, rows down). Part (i, j) spans cuts i..i+1 across
/// and j..j+1 up.
/// </summary>
public readonly record struct SliceCuts(Vector4 X, Vector4 Y, Vector4 U, Vector4 V);
