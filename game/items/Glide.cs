using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// The glide of items and tools to a place: every 0.02 s the thing covers a growing share of the
/// way left (a tenth more each step, in 32-bit floats so the tenth step reaches exactly 1), then
/// stands exactly on the place.
/// </summary>
internal static class Glide
{
    public const float TenthStep = 0.099999994f;

    /// <summary>Glides <paramref name="moving"/> to where <paramref name="place"/> is at each step.</summary>
    public static IEnumerator To(Transform moving, Func<Vector3> place)
    {
        float t = 0f;
        do
        {
            t += TenthStep;
            moving.position = Mathf.Lerp(moving.position, place(), t);
            yield return new WaitForSeconds(0.02f);
        } while (t < 1f);
        moving.position = place();
    }
}
