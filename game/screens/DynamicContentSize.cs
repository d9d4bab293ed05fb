/*
 * Arranges the children around the container's centre, using the first child's size for all of
 * them. WaitAndDoWork measures that child, computes the total length and then places the children
 * in order.
 */
using System.Collections;
using System.Numerics;
using TidyRooms.Engine;

namespace TidyRooms.Game;

/// <summary>Lays the children out as one evenly spaced column (or row) and sizes the container to fit.</summary>
public class DynamicContentSize : Behaviour
{
    public bool isVertical = true;
    public float itemSpacing = 10f;
    public float itemSize;

    public void SetSizeAndChildern() => StartCoroutine(WaitAndDoWork());

    public IEnumerator WaitAndDoWork()
    {
        // Waiting for the end of the frame lets children added during it be counted.
        yield return WaitForEndOfFrame.Instance;
        int n = transform.childCount;
        if (n == 0 || transform is not RectTransform container) yield break;
        var size = container.sizeDelta;
        container.sizeDelta = isVertical ? new Vector2(size.X, 1f) : new Vector2(1f, size.Y);
        var first = (RectTransform)transform.GetChild(0);
        first.localScale = Vector3.One;
        itemSize = isVertical ? first.sizeDelta.Y : first.sizeDelta.X;
        // A gap goes before, between and after the children: three of size 100 with spacing 10
        // need 40 + 300 = 340.
        float length = itemSpacing * (n + 1) + itemSize * n;
        container.sizeDelta = isVertical ? new Vector2(size.X, length) : new Vector2(length, size.Y);
        // Centre of the first child: 170 - 10 - 50 = 110, followed by 0 and -110. A row therefore
        // runs from right to left.
        float p = length * 0.5f - itemSpacing - itemSize * 0.5f;
        for (int i = 0; i < n; i++)
        {
            var child = (RectTransform)transform.GetChild(i);
            child.localScale = Vector3.One;
            child.sizeDelta = isVertical ? new Vector2(container.sizeDelta.X, itemSize) : new Vector2(itemSize, container.sizeDelta.Y);
            child.localPosition = isVertical ? new Vector3(0, p, 0) : new Vector3(p, 0, 0);
            p -= itemSpacing + itemSize;
        }
    }
}
