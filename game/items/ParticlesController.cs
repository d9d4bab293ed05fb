/*
 * Flies up to three sparkle trails at once and helps decide when the task animation is over.
 * ShootPS hands each request to the first idle trail, and Fly moves it while that trail's flag is
 * up. After landing and a short pause, Fly recomputes RoomScene.bTaskAnim from the three flags and
 * both cleaning flags, so one landing does not end the state while other work goes on.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Three particle trails that fly from a finished item to the task counter.</summary>
public class ParticlesController : Behaviour
{
    public ParticleSystem? PS1;
    public ParticleSystem? PS2;
    public ParticleSystem? PS3;
    public bool bPS1Active;
    public bool bPS2Active;
    public bool bPS3Active;

    protected override void Start()
    {
        var all = new[] { PS1, PS2, PS3 };
        foreach (var ps in all)
            if (ps is not null) ps.sortingLayerName = "TOOL";
        // PS1's child count sets the range for all three; the check inside allows for trails with
        // fewer children.
        int children = PS1?.transform.childCount ?? 0;
        for (int i = 0; i < children; i++)
            foreach (var ps in all)
                if (ps is not null && i < ps.transform.childCount && ps.transform.GetChild(i).GetComponent<Renderer>() is { } r)
                    r.sortingLayerName = "TOOL";
        foreach (var ps in all) ps?.Stop();
    }

    public void ShootPS(Vector3 startPos, Vector3 endPos)
    {
        var start = startPos with { Z = -1 };
        // With reduced motion the sparkles burst where the task was done instead of flying to the counter.
        var end = ComfortSettings.ReducedMotion ? start : endPos with { Z = -1 };
        // With all three trails busy the request is dropped, not queued.
        if (!bPS1Active) StartCoroutine(MovePS1(start, end));
        else if (!bPS2Active) StartCoroutine(MovePS2(start, end));
        else if (!bPS3Active) StartCoroutine(MovePS3(start, end));
    }

    public IEnumerator MovePS1(Vector3 start, Vector3 end) => Fly(PS1, start, end, v => bPS1Active = v);
    public IEnumerator MovePS2(Vector3 start, Vector3 end) => Fly(PS2, start, end, v => bPS2Active = v);
    public IEnumerator MovePS3(Vector3 start, Vector3 end) => Fly(PS3, start, end, v => bPS3Active = v);

    private IEnumerator Fly(ParticleSystem? ps, Vector3 start, Vector3 end, Action<bool> setActive)
    {
        // Raised before the first wait, so the trail is marked busy before it starts to move.
        setActive(true);
        yield return WaitForEndOfFrame.Instance;
        ps?.Play();
        float t = 0f;
        while (t < 1f)
        {
            if (ps is not null) ps.transform.position = Mathf.Lerp(start, end, t);
            // Doubling the frame time makes a flight last about half a second.
            t += 2f * Time.deltaTime;
            yield return WaitForEndOfFrame.Instance;
        }
        if (ps is not null)
        {
            // The loop ends before drawing t at 1 or more, so the trail is set on its end point
            // here.
            ps.transform.position = end;
            ps.Stop();
        }
        // Lowered before the pause, so the trail can be used again during it.
        setActive(false);
        yield return new WaitForSeconds(CleaningTool.bCleaning ? 0.7f : 0.3f);
        RoomScene.bTaskAnim = bPS1Active || bPS2Active || bPS3Active || CleaningTool.bCleaning || Item.bCleaning;
    }
}
