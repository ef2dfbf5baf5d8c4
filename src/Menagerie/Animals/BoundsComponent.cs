using Vorlund.Extensions;

namespace Menagerie.Animals;

/// <summary>
/// The box an animal lives in. The box is placed by its object's position only: the object's rotation and
/// scale do not turn or stretch it.
/// </summary>
public sealed class BoundsComponent : Component
{
    private const float NearObjectSize = 1f;

    public BoundsData boundsData;

    public Vector3 GetRandomPoint() => UsefulExtensions.GetRandomPoint(boundsData, World.Random) + Transform.Position;

    /// <summary>A point across within a unit of the object (shifted by the box centre), at a random height of the box; it may lie outside.</summary>
    public Vector3 GetRandomPoint_NearObject(Transform objectTransform)
    {
        var near = UsefulExtensions.GetRandomPoint_NearObject(boundsData, NearObjectSize, World.Random);
        var objectPosition = objectTransform.Position;
        return new Vector3(objectPosition.X + near.X, near.Y + Transform.Position.Y, objectPosition.Z + near.Z);
    }

    /// <summary>Whether the point lies inside the box across; the height is not tested and the edges are inside.</summary>
    public bool InBound(Vector3 worldPos)
    {
        var local = worldPos - Transform.Position;
        return boundsData.extents.X - MathF.Abs(local.X - boundsData.center.X) >= 0f
            && boundsData.extents.Z - MathF.Abs(local.Z - boundsData.center.Z) >= 0f;
    }

    /// <summary>
    /// A point one step away from the catcher at the runner's height, turned a little at random. When the step
    /// would leave the box it is taken from the box object's position instead, which pulls the runner back in.
    /// </summary>
    public Vector3 GetEscapePoint(Vector3 posCatcher, Vector3 posRunner, float stepLenght)
    {
        var away = (posRunner - posCatcher).NormalizedOrZero();
        var basePoint = InBound(posRunner + (away * stepLenght)) ? posRunner : Transform.Position;
        var degrees = World.Random.Range(-20, 20);
        var step = new Vector3(away.X * stepLenght, 0f, away.Z * stepLenght);
        var turned = Vector3.Transform(step, Rotations.FromEuler(0f, degrees, 0f));
        return new Vector3(basePoint.X + turned.X, posRunner.Y, basePoint.Z + turned.Z);
    }

    public void AddCenter(Vector3 extraCenter) => boundsData.center += extraCenter;
}
