namespace TidyRooms.Engine;

/// <summary>The pictures a loaded scene (or a template) can show: every sprite on its objects, hidden ones (pop-ups) too.</summary>
internal static class SceneTextures
{
    public static HashSet<Texture2D> Collect(World world)
    {
        var found = new HashSet<Texture2D>(ReferenceEqualityComparer.Instance);
        foreach (var root in world.Roots.ToArray()) Visit(root, found);
        return found;
    }

    /// <summary>Adds the pictures of a resource: a template's tree, a sprite or a texture.</summary>
    public static void Add(EngineObject resource, HashSet<Texture2D> found)
    {
        switch (resource)
        {
            case GameObject go: Visit(go, found); break;
            case Sprite { texture: { } t }: found.Add(t); break;
            case Texture2D t: found.Add(t); break;
        }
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
