/*
 * Computes one snap position per child in Awake, then each frame picks the nearest item, scales it
 * and its neighbours, glides the content and updates the step buttons. The content's local
 * position is the source of truth: FindWindow turns it into a snap index, and currentCharacter is
 * derived from that. Releasing the pointer and pressing a step button both work by setting
 * newLerpPosition and lerping, which Glide then consumes. Snap positions descend on both axes, so
 * on a vertical list the snap index runs opposite to the item index.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>
/// Turns a scroll view into a one-item carousel: on release the content glides to the nearest
/// item, the centred item is shown larger, and two buttons step one item at a time.
/// </summary>
public class ScrollRectSnapController : Behaviour
{
    public List<float> snapPositions = new();
    public float cellSizeX;
    public float cellSizeY;
    public float spacing;
    /// <summary>
    /// Half the distance between two neighbouring items, used as the half-width of a snap window.
    /// </summary>
    public float currentCharCheckTemp;
    public Vector3 newLerpPosition;
    public bool lerping;
    public float lerpingSpeed = 0.2f;
    public bool holdingRect;
    public float focusedElementScale = 1f;
    public float unfocusedElementsScale = 0.7f;
    public List<GameObject> listOfCharacters = new();
    public bool horizontalList = true;
    public GameObject? backwardButton;
    public GameObject? forwardButton;
    /// <summary>
    /// True for 0.4 seconds after a step; it blocks further steps and keeps the pointer press from
    /// cancelling the glide.
    /// </summary>
    public bool buttonPressed;
    public int currentCharacter;

    private RectTransform Content => (RectTransform)transform;
    private ScrollRect? Scroll => transform.parent?.GetComponent<ScrollRect>();
    private int N => listOfCharacters.Count;
    private float P => horizontalList ? Content.localPosition.X : Content.localPosition.Y;

    protected override void Awake()
    {
        lerping = false;
        buttonPressed = false;
        currentCharacter = 0;
        var grid = GetComponent<GridLayoutGroup>()!;
        // A size set on the grid wins over the fields; the fields count only when the grid's is
        // zero.
        if (grid.cellSize == Vector2.Zero) grid.cellSize = new Vector2(cellSizeX, cellSizeY);
        else (cellSizeX, cellSizeY) = (grid.cellSize.X, grid.cellSize.Y);
        if (transform.parent is RectTransform viewport) viewport.sizeDelta = new Vector2(cellSizeX, cellSizeY);
        // Must come before the step arithmetic below, since it may replace spacing with the grid's
        // value.
        ConfigureAxis(grid);
        currentCharCheckTemp = ((horizontalList ? cellSizeX : cellSizeY) + spacing) * 0.5f;
        snapPositions = new List<float>();
        // Children are appended, so the list has to start empty for index i to match
        // snapPositions[i].
        for (int i = 0; i < transform.childCount; i++) listOfCharacters.Add(transform.GetChild(i).gameObject);
        if (N == 0) return;
        float first;
        if (horizontalList)
        {
            float width = cellSizeX * N + spacing * (N - 1);
            Content.sizeDelta = new Vector2(width, cellSizeY);
            Content.anchoredPosition = new Vector2(width - 2 * spacing, Content.anchoredPosition.Y);
            // With three cells of 200 and a spacing of 20, width is 640 and first is 220; the step
            // of 220 then gives snap positions 220, 0 and -220, symmetric around zero.
            first = width * 0.5f - cellSizeX * 0.5f;
        }
        else
        {
            float height = cellSizeY * N + spacing * (N - 1);
            Content.sizeDelta = new Vector2(cellSizeX, height);
            Content.anchoredPosition = new Vector2(Content.anchoredPosition.X, -(height - 2 * spacing));
            first = height * 0.5f - cellSizeY * 0.5f;
        }
        snapPositions.Add(first);
        SetScale(0, focusedElementScale);
        float step = (horizontalList ? cellSizeX : cellSizeY) + spacing;
        for (int i = 1; i < N; i++)
        {
            snapPositions.Add(snapPositions[i - 1] - step);
            SetScale(i, unfocusedElementsScale);
        }
    }

    private void ConfigureAxis(GridLayoutGroup grid)
    {
        var scroll = Scroll;
        if (horizontalList)
        {
            if (scroll is not null) { scroll.horizontal = true; scroll.vertical = false; }
            if (grid.spacing == Vector2.Zero) grid.spacing = new Vector2(spacing, 0);
            else if (grid.spacing.X != 0) spacing = grid.spacing.X;
            grid.startAxis = GridLayoutGroup.Axis.Vertical;
            grid.constraint = GridLayoutGroup.Constraint.FixedRowCount;
        }
        else
        {
            if (scroll is not null) { scroll.horizontal = false; scroll.vertical = true; }
            if (grid.spacing == Vector2.Zero) grid.spacing = new Vector2(0, spacing);
            else if (grid.spacing.Y != 0) spacing = grid.spacing.Y;
            grid.startAxis = GridLayoutGroup.Axis.Horizontal;
            grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        }
        grid.constraintCount = 1;
    }

    private void SetScale(int i, float s) => listOfCharacters[i].transform.localScale = new Vector3(s, s, 1);

    /// <summary>Index of the first snap window holding the position, or -1.</summary>
    private int FindWindow()
    {
        float p = P, h = currentCharCheckTemp;
        // Windows overlap by one unit so that rounding leaves no gap, and the lower index wins.
        // With positions 220, 0, -220 and h = 110, window 0 covers 109 to 330 and window 1 covers
        // -111 to 110, so 109.5 gives 0. Above 330 the result is -1 and callers keep their
        // previous item.
        for (int i = 0; i < snapPositions.Count; i++)
            if (snapPositions[i] - h - 1 < p && p <= snapPositions[i] + h) return i;
        return -1;
    }

    public void SetCurrentCharacter()
    {
        int i = FindWindow();
        // A vertical list at its highest position shows its last item: with three items, snap
        // index 0 is item 2.
        if (i >= 0) currentCharacter = horizontalList ? i : N - 1 - i;
    }

    public void SetLerpPositionToClosestSnapPoint()
    {
        int i = FindWindow();
        if (i < 0) return;
        newLerpPosition = horizontalList ? new Vector3(snapPositions[i], 0, 0) : new Vector3(0, snapPositions[i], 0);
        lerping = true;
        currentCharacter = horizontalList ? i : N - 1 - i;
    }

    protected override void Update()
    {
        if (N == 0) return;
        if ((Input.GetMouseButtonDown(0) || Input.GetMouseButton(0)) && !buttonPressed)
        {
            holdingRect = true;
            SetCurrentCharacter();
            // Aiming a running glide at the present position makes Glide finish at once, so a
            // press stops the content under the pointer.
            newLerpPosition = Content.localPosition;
        }
        if (Input.GetMouseButtonUp(0)) holdingRect = false;

        if (!lerping && !holdingRect)
        {
            var v = Scroll?.velocity ?? Vector2.Zero;
            float along = horizontalList ? v.X : v.Y;
            // A fast fling keeps its inertia and only the index follows; below 100 the snap takes
            // over. At rest this runs again each frame and Glide ends it in the same frame.
            if (!float.IsNaN(along) && MathF.Abs(along) < 100f) SetLerpPositionToClosestSnapPoint();
            else SetCurrentCharacter();
        }
        else
        {
            SetCurrentCharacter();
        }

        ScaleAroundCurrent();
        Glide();
        UpdateButtons();
    }

    private void ScaleAroundCurrent()
    {
        int c = currentCharacter;
        if (c < 0 || c >= snapPositions.Count) return;
        float h2 = 2 * currentCharCheckTemp;
        float s = snapPositions[c];
        // Zero when item c is centred. The vertical form adds P because the positions are
        // symmetric: item 2 of three has s = -220 and is centred at P = 220.
        float u = horizontalList ? s - P : s + P;
        float ScaleFor(float d)
        {
            // Falls linearly from the focused to the unfocused scale over one step: with 1 and 0.7
            // and a step of 220, d = 0 gives 1, 110 gives 0.85 and 220 gives 0.7. The floor below
            // holds for larger distances.
            var scale = MathF.Abs(d * (focusedElementScale - unfocusedElementsScale) / MathF.Abs(h2) - focusedElementScale);
            return scale <= unfocusedElementsScale ? unfocusedElementsScale : scale;
        }
        if (c > 0) SetScale(c - 1, ScaleFor(MathF.Abs(u + h2)));
        SetScale(c, ScaleFor(MathF.Abs(u)));
        if (c < N - 1) SetScale(c + 1, ScaleFor(MathF.Abs(u - h2)));
    }

    private void Glide()
    {
        if (!lerping) return;
        // Covers a fixed share of the remaining distance per frame: at 0.2, a gap of 220 becomes
        // 176, then 140.8. It would only creep towards the target, hence the jump once less than 1
        // is left.
        Content.localPosition = Mathf.Lerp(Content.localPosition, newLerpPosition, lerpingSpeed);
        if (Vector3.Distance(Content.localPosition, newLerpPosition) >= 1.0f) return;
        Content.localPosition = newLerpPosition;
        if (Scroll is { } scroll) scroll.velocity = Vector2.Zero;
        lerping = false;
        // ScaleAroundCurrent touches only three items a frame, so one passed quickly could stay
        // enlarged without this reset.
        for (int i = 0; i < N; i++)
            if (i != currentCharacter) SetScale(i, unfocusedElementsScale);
    }

    private void UpdateButtons()
    {
        float p = P, first = snapPositions[0], last = snapPositions[^1];
        bool atLast = p <= last + spacing * 0.5f;
        bool atFirst = p >= first - spacing * 0.5f;
        // The lowest position is the last item on a horizontal list but the first on a vertical
        // one, so the buttons swap ends. With a single item both are off.
        var (lowEnd, highEnd) = horizontalList ? (forwardButton, backwardButton) : (backwardButton, forwardButton);
        SetButton(lowEnd, !atLast);
        SetButton(highEnd, !atFirst);
    }

    private void SetButton(GameObject? button, bool active)
    {
        if (button is null) return;
        if (active) SetButtonActive(button);
        else SetButtonInactive(button);
    }

    public void SetButtonActive(GameObject button)
    {
        if (button.GetComponent<Image>() is { } img) img.color = new Color(1, 1, 1, 1f);
        if (button.GetComponent<Button>() is { } b) b.interactable = true;
    }

    public void SetButtonInactive(GameObject button)
    {
        if (button.GetComponent<Image>() is { } img) img.color = new Color(1, 1, 1, 0.3f);
        if (button.GetComponent<Button>() is { } b) b.interactable = false;
    }

    public void BackwardButtonPressed()
    {
        if (currentCharacter < 1 || buttonPressed) return;
        currentCharacter--;
        StepTo(currentCharacter);
    }

    public void ForwardButtonPressed()
    {
        int limit = horizontalList ? snapPositions.Count - 1 : N - 1;
        if (currentCharacter >= limit || buttonPressed) return;
        currentCharacter++;
        StepTo(currentCharacter);
    }

    /// <summary>
    /// Takes an item index that the callers have already kept in range, and converts it to a snap
    /// index for a vertical list. Update recomputes currentCharacter from the position, so the new
    /// index holds only once the content has passed halfway.
    /// </summary>
    private void StepTo(int c)
    {
        buttonPressed = true;
        var pos = Content.localPosition;
        newLerpPosition = horizontalList
            ? new Vector3(snapPositions[c], pos.Y, 0)
            : new Vector3(pos.X, snapPositions[N - 1 - c], 0);
        lerping = true;
        StartCoroutine(nameof(ButtonPressed));
    }

    public IEnumerator ButtonPressed()
    {
        yield return new WaitForSeconds(0.4f);
        buttonPressed = false;
    }
}
