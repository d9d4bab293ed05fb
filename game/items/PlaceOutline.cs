using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Shows where a held item goes: each free place of it (its own and its alternatives) gets a
/// soft mint halo with a pale copy of the item once the item comes within twice the drop
/// distance, growing stronger as it nears. Rubbish shows nothing on the bin. The "show where
/// it goes" setting turns it off.
/// </summary>
public sealed class PlaceOutline
{
    private static readonly Color Halo = new(0.55f, 0.95f, 0.78f, 1f);
    private const float HaloScale = 1.7f;

    private readonly List<(SpriteRenderer Halo, SpriteRenderer Copy)> shown = new();
    private Sprite? haloSprite;

    /// <summary>Called each frame while the item may be held; hides everything when it is not.</summary>
    public void Update(Item item, bool held)
    {
        int used = 0;
        if (held && ComfortSettings.ShowWhereItGoes && item.itemActionType != ItemActionType.dispose
            && item.GetComponent<SpriteRenderer>() is { sprite: not null } look)
        {
            var here = item.transform.position;
            float reach = 2f * item.SnapItemOffset;
            if (item.EndPosition is { } own) Show(own, look, here, reach, item.SnapItemOffset, ref used);
            foreach (var alt in item.alternativeEndPositions)
                if (alt is not null) Show(alt, look, here, reach, item.SnapItemOffset, ref used);
        }
        for (int i = used; i < shown.Count; i++)
        {
            if (EngineObject.IsAlive(shown[i].Halo)) shown[i].Halo.enabled = false;
            if (EngineObject.IsAlive(shown[i].Copy)) shown[i].Copy.enabled = false;
        }
    }

    /// <summary>How strongly a place shows at a distance: nothing beyond the reach, full within the drop distance.</summary>
    public static float Strength(float distance, float dropDistance, float reach) =>
        distance >= reach ? 0f : distance <= dropDistance ? 1f : 1f - (distance - dropDistance) / (reach - dropDistance);

    private void Show(Transform place, SpriteRenderer look, Vector3 here, float reach, float drop, ref int used)
    {
        if (place.childCount != 0) return;
        float strength = Strength(Vector2.Distance(new Vector2(here.X, here.Y), new Vector2(place.position.X, place.position.Y)), drop, reach);
        if (strength <= 0f) return;
        var (halo, copy) = Slot(used++);
        var size = look.bounds.size;
        float across = MathF.Max(size.X, size.Y);
        halo.transform.position = place.position with { Z = 0 };
        if (halo.sprite is { WorldSize.X: > 0 } s) halo.transform.localScale = Vector3.One * (across * HaloScale / s.WorldSize.X);
        halo.color = Halo with { a = 0.25f + 0.5f * strength };
        halo.enabled = true;
        copy.sprite = look.sprite;
        copy.transform.position = place.position with { Z = 0 };
        copy.transform.rotation = look.transform.rotation;
        copy.transform.localScale = look.transform.lossyScale;
        copy.color = new Color(1f, 1f, 1f, 0.15f + 0.3f * strength);
        copy.enabled = true;
    }

    private (SpriteRenderer Halo, SpriteRenderer Copy) Slot(int index)
    {
        while (shown.Count <= index || !EngineObject.IsAlive(shown[index].Halo) || !EngineObject.IsAlive(shown[index].Copy))
        {
            haloSprite ??= EngineObject.FindObjectOfType<Glow>()?.GetComponent<Image>()?.sprite;
            var pair = (Make("PlaceHalo", haloSprite, 0), Make("PlaceCopy", null, 1));
            if (shown.Count <= index) shown.Add(pair);
            else shown[index] = pair;
        }
        return shown[index];
    }

    private static SpriteRenderer Make(string name, Sprite? sprite, int order)
    {
        var go = new GameObject(name);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = sprite;
        r.sortingLayerName = "HINT";
        r.sortingOrder = order;
        r.enabled = false;
        return r;
    }
}
