using System.Numerics;
using TidyRooms.Engine;
using TidyRooms.Game;

namespace TidyRooms.Content;

/// <summary>
/// "Showcase": the engine's parts on one screen, for looking and for the window tests — sprites
/// on several sorting layers, a masked panel, text, a button that opens an animated pop-up, a
/// progress bar filling, a sprite that can be dragged and snaps back, a particle burst, a click.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build()
    {
        var camera = Common.MainCamera(Color.FromHex("#FBEFE6"));
        var back = Ui.Canvas("Back", "Background");
        Backdrops.Home(back.transform, dim: 0.2f);

        // Sprites on three layers: a bin behind, a cup in the middle, a sock in front.
        // Inside the 4:3 middle, so the bin is whole at every aspect.
        Sprite(Art.Ui("IconTrash"), "Background", new Vector3(-5.4f, 1.2f, 0), 1.6f);
        Sprite(LoadItem(3, "Cup"), "Default", new Vector3(-4.8f, 0.9f, 0), 1.2f);
        Sprite(LoadItem(1, "Sock1"), "MOVE", new Vector3(-4.2f, 0.6f, 0), 1.2f);

        var canvas = Ui.Canvas("Canvas", "UI");
        var menu = canvas.AddComponent<MenuManager>();
        Ui.Label(canvas.transform, "Title", "TidyRooms engine showcase", 64, Palette.Ink, new Vector2(0, 430), new Vector2(1400, 90));

        // A masked panel: its long strip of stars is clipped to the inside of the panel's drawn card
        // (the picture has a margin for its shadow, so the mask is a window inset from the edges).
        var panel = Ui.Image(canvas.transform, "MaskedPanel", Art.Ui("Panel"), new Vector2(420, 170), new Vector2(520, 260), Palette.Card);
        var strip = Ui.Rect(panel.transform, "Window", new Vector2(0, 4), new Vector2(440, 170));
        strip.gameObject.AddComponent<RectMask2D>();
        for (int i = 0; i < 8; i++)
            Ui.Image(strip, "Star" + i, Art.Ui("IconStar"), new Vector2(-455 + i * 130, 0), new Vector2(120, 120));

        // A progress bar that fills and starts again.
        var frame = Ui.Image(canvas.transform, "ProgressFrame", Art.Ui("ProgressFrame"), new Vector2(0, -330), new Vector2(760, 70), Palette.BarBack);
        var fill = Ui.Image(frame.transform, "ProgressBar", Art.Ui("ProgressFill"), Vector2.Zero, new Vector2(720, 44), Palette.Mint);
        fill.type = Image.Type.Filled;
        fill.gameObject.AddComponent<FillingBar>();

        var popUps = PopUps.Holder(canvas);
        var pop = PopUps.Build(popUps, "PopUpShowcase", "Hello!", new Vector2(760, 520), Palette.Sky);
        Ui.Label(pop.Content, "Text", "An animated pop-up.", 44, Palette.Ink, new Vector2(0, 40), new Vector2(700, 80));
        PopUps.TextButton(pop.Content, "ButtonClose", "Close", new Vector2(0, -120), canvas, nameof(MenuManager.ClosePopUpMenu), Palette.Coral, 300, pop.Root);
        var open = PopUps.TextButton(canvas.transform, "ButtonOpen", "Open pop-up", new Vector2(-360, -120), canvas, nameof(MenuManager.ShowPopUpMenu), Palette.Mint, 380, pop.Root);
        open.transform.SetSiblingIndex(popUps.GetSiblingIndex());
        Common.BlockAll(canvas.transform);
        _ = menu;

        // A sprite to drag; let go and it glides back.
        var drag = Sprite(LoadItem(1, "Rocket"), "MOVE", new Vector3(3.6f, -1.2f, 0), 1.3f);
        drag.AddComponent<BoxCollider2D>().FitToSprite(drag.GetComponent<SpriteRenderer>()!);
        drag.AddComponent<SnapBack>();

        // A particle burst every two seconds.
        var burst = new GameObject("Burst");
        burst.transform.position = new Vector3(0f, 0.4f, 0);
        var ps = burst.AddComponent<ParticleSystem>();
        ps.sprite = Art.Ui("Sparkle");
        ps.sortingLayerName = "TOOL";
        ps.rateOverTime = 0;
        ps.bursts.Add(new ParticleBurst(0f, 40));
        ps.duration = 2f;
        ps.loop = true;
        ps.startLifetime = new FloatRange(0.6f, 1.1f);
        ps.startSpeed = new FloatRange(1.5f, 3.5f);
        ps.startSize = new FloatRange(0.2f, 0.45f);
        ps.startColor = new ColorRange(Color.FromHex("#FFE27A"), Color.FromHex("#FF9FC8"));
        ps.shape = ParticleShape.Circle(0.2f);
        ps.colorOverLifetime = new Gradient((0f, Color.white), (1f, new Color(1, 1, 1, 0)));

        // The click sound of every button here.
        Sounds.BuildManager();
        _ = camera;
    }

    private static GameObject Sprite(Sprite? sprite, string layer, Vector3 at, float width)
    {
        var go = new GameObject(sprite?.name ?? "Sprite");
        go.transform.position = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = sprite;
        sr.sortingLayerName = layer;
        if (sprite is not null) go.transform.localScale = Vector3.One * (width / sprite.WorldSize.X);
        return go;
    }

    private static Sprite? LoadItem(int room, string name) =>
        AssetFolder.Exists($"items/room{room}/{name}.png") ? Art.Sprite($"items/room{room}/{name}.png") : null;

    /// <summary>Fills its image from empty to full over two seconds, again and again.</summary>
    private sealed class FillingBar : Behaviour
    {
        protected override void Update()
        {
            if (GetComponent<Image>() is { } img) img.fillAmount = Time.time % 2f / 2f;
        }
    }

    /// <summary>Follows the pointer while dragged and glides back to its place when let go.</summary>
    private sealed class SnapBack : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        private Vector3 home;
        private Vector3 offset;
        private bool returning;

        protected override void Start() => home = transform.position;

        public void OnBeginDrag(PointerEventData eventData)
        {
            returning = false;
            offset = transform.position - World(eventData.position);
        }

        public void OnDrag(PointerEventData eventData) => transform.position = World(eventData.position) + offset;

        public void OnEndDrag(PointerEventData eventData)
        {
            returning = true;
            SoundManager.Instance?.Play_Error();
        }

        protected override void Update()
        {
            if (!returning) return;
            transform.position = Mathf.Lerp(transform.position, home, 0.2f);
            if (Vector3.Distance(transform.position, home) < 0.01f)
            {
                transform.position = home;
                returning = false;
            }
        }

        private static Vector3 World(Vector2 screen)
        {
            var p = Camera.main!.ScreenToWorldPoint(new Vector3(screen, 0));
            return p with { Z = 0 };
        }
    }
}
