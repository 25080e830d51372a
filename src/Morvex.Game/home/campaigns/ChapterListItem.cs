/*
 * Shows a chapter number whose size follows hover and selection, both style overrides ending in
 * Scale.
 */
using System.Globalization;

namespace zudeviduduvoze.morvex.homescreenmobile;

/// <summary>A numbered button that grows under the pointer. A locked one still answers clicks.</summary>
public sealed class ChapterListItem : GenericButton
{
    private const float OverScale = 1.2f;

    public required Image LockIcon { get; init; }

    public int ChapterId { get; private set; }

    public void SetChapter(int id, bool isLock)
    {
        ChapterId = id;
        Text = id.ToString(CultureInfo.CurrentCulture);
        LockIcon.Enabled = isLock;
        // With onlyStyle the lock changes the look alone, so a locked chapter can still be
        // clicked.
        SetEnable(!isLock, 0, applyStyle: true, onlyStyle: true);
    }

    public override void SetOverStyle(float speed = DefaultSpeed, bool comeFromFlash = false)
    {
        base.SetOverStyle(speed, comeFromFlash);
        Scale(OverScale, speed);
    }

    public override void SetDefaultStyle(float speed = DefaultSpeed, bool comeFromFlash = false, bool force = false)
    {
        base.SetDefaultStyle(speed, comeFromFlash, force);
        // A selected chapter stays at 1.2 when the pointer leaves, so IsSelected must be up to
        // date before this runs.
        Scale(IsSelected ? OverScale : 1, speed);
    }

    private void Scale(float scale, float speed)
    {
        // Stops a resize still under way, which would otherwise go on changing the scale; a speed
        // of zero then sets the size at once.
        Node.KillTweens();
        if (speed > 0)
            Node.TweenScale(scale, speed).SetUnscaled();
        else
            Node.LocalScale = Vector3.One * scale;
    }
}
