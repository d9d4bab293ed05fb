/*
 * Plays out an item's accepted task and announces it. Taps lead to Rotate, ChangeSprite or
 * EraseSprite, while FadeOutSprite also serves the bin drop and the cleaning tool. On each path
 * ApplyLastTaskRule runs before ReportTask, because it compares against a count that must not yet
 * include this task. The static bCleaning is raised for the animation and lowered half a second
 * after the report; ParticlesController reads it when deciding whether RoomScene.bTaskAnim may
 * drop.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>What an item does once its task is under way: turn, swap, erase, fade, glow, report.</summary>
public partial class Item
{
    public void Rotate()
    {
        if (bRotated) return;
        bRotated = true;
        StartCoroutine(RotateSprite(0.05f, 0.2f));
    }

    public IEnumerator RotateSprite(float waitTime, float rotateTime)
    {
        // Set before the first wait, so OnPointerClick and OnBeginDrag refuse the item while it
        // turns.
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        bCleaning = true;
        SetGlow();
        ApplyLastTaskRule();
        yield return new WaitForSeconds(waitTime);
        var from = Angles.FromZDegrees(startRotation);
        var to = Angles.FromZDegrees(endRotation);
        int frames = 0;
        float t = 0f;
        // t grows by the frame's share of rotateTime, so at 0.2 s a 0.02 s frame adds 0.1. The
        // last pass runs with t above 1, and the cap of 1000 frames ends the loop even if time
        // stands still.
        while (frames < 1000 && t <= 1f)
        {
            frames++;
            t += Time.deltaTime / rotateTime;
            yield return WaitForEndOfFrame.Instance;
            transform.rotation = Mathf.Lerp(from, to, t);
        }
        ReportTask();
        DisableInput(gameObject);
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
    }

    public void ChangeSprite()
    {
        // Each needed name must already be recorded here by RecordInHolder, which appends it with
        // a closing ";". A missing one plays the error sound and leaves the item unchanged, so it
        // can be tapped again.
        foreach (var needed in ItemNames.SplitList(DepnedentItemsList))
        {
            if (!ContainingItemsList.Contains(needed + ";", StringComparison.Ordinal))
            {
                SoundManager.Instance?.Play_Error();
                return;
            }
        }
        ApplyLastTaskRule();
        var clone = LoadItemClone(ItemNames.AfterName(name));
        var end = EndPosition!;
        end.localScale = Vector3.One;
        clone.transform.SetParent(end, worldPositionStays: false);
        clone.transform.localPosition = Vector3.Zero;
        transform.localScale *= endScaleFactor;
        clone.transform.localScale = transform.localScale * endScaleFactor;
        clone.transform.Rotate(0, 0, endRotation);
        DisableInput(clone);
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        ReportTask();
        SoundManager.Instance?.Play_ToolClick();
        // The item outlives the swap by half a second so this coroutine can lower bCleaning. It
        // then destroys the item because the renderer is switched off below.
        StartCoroutine(nameof(CiscenjeJeUToku));
        if (GetComponent<SpriteRenderer>() is { } r) r.enabled = false;
    }

    private IEnumerator CiscenjeJeUToku()
    {
        bCleaning = true;
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
        if (GetComponent<SpriteRenderer>() is { enabled: false }) Destroy(gameObject);
    }

    public void EraseSprite()
    {
        // Here the needed names are looked up as children of this item, not in
        // ContainingItemsList. The check precedes any state change, so a refused tap can be
        // repeated.
        foreach (var needed in ItemNames.SplitList(DepnedentItemsList))
        {
            if (transform.Find(needed) is null)
            {
                SoundManager.Instance?.Play_Error();
                return;
            }
        }
        SoundManager.Instance?.Play_ToolClick();
        bTaskCompleted = true;
        RoomScene.bTaskAnim = true;
        SetGlow();
        if (GetComponent<Collider2D>() is { } c) c.enabled = false;
        StartCoroutine(FadeOutSprite(0f, 1f));
    }

    public IEnumerator FadeOutSprite(float waitTime, float fadeTime)
    {
        // A second stroke or drop during the fade ends here. The flag is not lowered again, since
        // the item is destroyed at the end.
        if (bFading) yield break;
        bFading = true;
        bCleaning = true;
        ApplyLastTaskRule();
        yield return new WaitForSeconds(waitTime);
        var own = GetComponent<SpriteRenderer>();
        var children = new List<SpriteRenderer>();
        for (int i = 0; i < transform.childCount; i++)
            if (transform.GetChild(i).GetComponent<SpriteRenderer>() is { } cr) children.Add(cr);
        // Alpha lost per 0.05 s step: a fadeTime of 1 gives 0.05, about 20 steps from full, and
        // 0.2 gives 0.25, about four.
        float step = 0.05f / fadeTime;
        // The item's own alpha drives the loop and is copied to its children. Without a renderer
        // of its own the item is reported with no fade.
        while (own is not null && own.color.a > 0f)
        {
            yield return new WaitForSeconds(0.05f);
            var c = new Color(1f, 1f, 1f, own.color.a - step);
            own.color = c;
            foreach (var cr in children)
                if (cr) cr.color = c;
        }
        ReportTask();
        ReleaseGlow();
        yield return new WaitForSeconds(0.5f);
        bCleaning = false;
        Destroy(gameObject);
    }

    /// <summary>Receiver of "FadeOut_CleaningTool": a tool's stroke hit this dirt.</summary>
    public void FadeOut_CleaningTool()
    {
        if (GetComponent<Collider2D>() is { } c) c.enabled = false;
        StartCoroutine(FadeOutSprite(0.3f, 1f));
    }

    public void SetGlow()
    {
        if (GameObject.Find("GLOW")?.GetComponent<Glow>() is { } glow) glow.ActiveItem = transform;
    }

    public void ReleaseGlow()
    {
        if (GameObject.Find("GLOW")?.GetComponent<Glow>() is { } glow) glow.ActiveItem = null;
    }

    /// <summary>The level's last task halts play as its animation begins.</summary>
    private static void ApplyLastTaskRule()
    {
        // With 4 of 5 tasks done, 4 + 1 equals 5 and play pauses.
        if (GameData.CompletedTasks + 1 == GameData.TotalTasks) RoomScene.bPause = true;
    }

    private void ReportTask()
    {
        if (bReported) return;
        bReported = true;
        Camera.main?.gameObject.SendMessage(nameof(RoomScene.TaskCompleted), transform.position);
    }
}
