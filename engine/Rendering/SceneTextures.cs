namespace TidyRooms.Engine;

/// <summary>The pictures a loaded scene can show: every sprite on its objects, hidden ones (pop-ups) too.</summary>
internal static class SceneTextures
{
    public static HashSet<Texture2D> Collect(World world)
    {
        var found = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var root in world.Roots.ToArray()) Visit(root, found);
        return found;
    }

    private static void Visit(GameObject go, HashSet<Texture2D> found)
    {
        if (go.IsDestroyed) return;
        foreach (var c in go.Components)
        {
            switch (c)
            {
                case SpriteRenderer { sprite.texture: { } t }: found.Add(t); break;
                case Image i:
                    if (i.sprite?.texture is { } a) found.Add(a);
                    if (i.overrideSprite?.texture is { } b) found.Add(b);
                    break;
                case ParticleSystem { sprite.texture: { } p }: found.Add(p); break;
            }
        }
        foreach (var child in go.transform.Children) Visit(child.gameObject, found);
    }
}
