/*
 * Checks how PaintRoles sorts component types: a theory compares the flags that Of gives for a
 * component with their expected text, and a fact checks the single flag that Listed gives for an
 * interface.
 */
using System.Runtime.CompilerServices;

namespace Morvex.Engine.Tests;

public sealed class PaintRoleTests
{
    private sealed class Plain : Component;

    /// <summary>
    /// Both a kind and a drawer, so its row expects two flags at once: "Mask, Drawable".
    /// </summary>
    private sealed class Shade : Mask, IDrawable
    {
        public void Draw(DrawList list) { }
    }

    public static TheoryData<Type, string> Roles =>
        new()
        {
            { typeof(Canvas), "Canvas" },
            { typeof(SortingGroup), "SortingGroup" },
            { typeof(Image), "Graphic, Drawable, HitTarget" },
            { typeof(Label), "Graphic, Drawable, HitTarget" },
            { typeof(SceneCamera), "SceneCamera" },
            { typeof(CanvasGroup), "CanvasGroup" },
            { typeof(ScrollView), "Mask, HitTarget" },
            { typeof(Shade), "Mask, Drawable" },
            { typeof(Button), "Button, HitTarget" },
            { typeof(Figure), "Drawable, HitTarget" },
            { typeof(Backdrop), "Drawable" },
            { typeof(Plain), "None" },
        };

    /// <summary>
    /// No constructor or field initializer runs on the instance, so Of has to answer from its type
    /// alone.
    /// </summary>
    [Theory]
    [MemberData(nameof(Roles))]
    public void AComponentHasTheFirstKindItsTypeIsAndIsListedForWhatItImplements(Type type, string role) =>
        Assert.Equal(role, PaintRoles.Of((Component)RuntimeHelpers.GetUninitializedObject(type)).ToString());

    [Fact]
    public void EachWalkListsOnlyWhatItCanUse()
    {
        Assert.Equal(PaintRole.Drawable, PaintRoles.Listed<IDrawable>());
        Assert.Equal(PaintRole.HitTarget, PaintRoles.Listed<IHitTarget>());
        // Component is a base class that no walk lists by, so asking for it must throw.
        Assert.Throws<NotSupportedException>(() => PaintRoles.Listed<Component>());
    }
}
