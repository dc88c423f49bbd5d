using System.Numerics;

namespace Orvanta.Engine.UI;

/// <summary>
/// Finds what a player could not use on the screen as it is drawn: a visible button or label reaching past the
/// window, two visible buttons overlapping, or a button with another element over its centre (drawn over it, or
/// taking the press there). What lies under a shade that takes presses over the whole window (a popup's backdrop,
/// a tutorial's shield) or under an opaque picture over all of it (a loading screen) is out of reach by design and
/// is not looked at.
/// </summary>
public static class LayoutCheck
{
    // Edges that touch within a pixel neither overlap nor reach past the window.
    private const float Slack = 1f;
    private const float MinimumAlpha = 0.05f;
    private const float OpaqueAlpha = 0.95f;

    // Painted: its colour shows (a see-through button still takes presses, but draws over nothing).
    private readonly record struct Shown(UIGraphic Graphic, Rect Rect, bool Painted);

    /// <summary>One line per problem, naming the elements as "Form/path/to/element"; empty when the layout is sound.</summary>
    public static List<string> Problems(UIFormManager ui, Vector2 window)
    {
        var windowRect = new Rect(0, 0, window.X, window.Y);
        var drawList = new UIDrawList();
        drawList.Build(ui);
        List<Shown> drawn = Drawn(drawList.Items, InFront(ui, windowRect));

        var problems = new List<string>();
        foreach (var shown in drawn)
        {
            if (shown.Graphic is UIButton || shown.Graphic is UILabel { Text.Length: > 0 })
            {
                Rect rect = shown.Graphic is UILabel label ? TextRect(label, shown.Rect) : shown.Rect;
                if (!Inside(windowRect, rect))
                    problems.Add($"{PathOf(shown.Graphic)} lies partly outside the window ({Describe(rect)} in {window.X:F0}x{window.Y:F0})");
            }
        }
        var buttons = drawn.FindAll(shown => shown.Graphic is UIButton);
        for (int a = 0; a < buttons.Count; a++)
        {
            for (int b = a + 1; b < buttons.Count; b++)
            {
                if (!Related(buttons[a].Graphic, buttons[b].Graphic) && Overlap(buttons[a].Rect, buttons[b].Rect))
                    problems.Add($"{PathOf(buttons[a].Graphic)} and {PathOf(buttons[b].Graphic)} overlap");
            }
        }
        foreach (var button in buttons)
        {
            if (Cover(drawn, button, ui) is UIElement cover)
                problems.Add($"{PathOf(button.Graphic)} is covered at its centre by {PathOf(cover)}");
        }
        return problems;
    }

    // The graphics a player sees, front-most last, with their window rectangles as clipped.
    private static List<Shown> Drawn(ReadOnlySpan<UIDrawItem> items, HashSet<UIElement> inFront)
    {
        var drawn = new List<Shown>();
        foreach (var item in items)
        {
            var graphic = item.Graphic;
            Rect local = graphic.LocalRect;
            Rect rect = UIDrawList.Bounds(item.Transform, local.Width, local.Height);
            if (item.Clipped)
                rect = rect.Intersection(item.Clip);
            bool painted = item.Alpha * graphic.DrawColor.A >= MinimumAlpha;
            if (inFront.Contains(graphic) && (painted || (graphic is UIButton && item.Alpha >= MinimumAlpha)) && rect.Width > Slack && rect.Height > Slack)
                drawn.Add(new Shown(graphic, rect, painted));
        }
        return drawn;
    }

    // The elements from the last shade that takes presses over the whole window onwards, in drawing order of the
    // forms and tree order within each; a shade need not draw anything (a tutorial's shield).
    private static HashSet<UIElement> InFront(UIFormManager ui, Rect window)
    {
        var forms = new List<UIForm>();
        ui.GetDrawOrder(forms);
        var order = new List<UIElement>();
        int cut = 0;
        foreach (var form in forms)
            Walk(form, form.Root, order, window, ref cut);
        return order.Skip(cut).ToHashSet();
    }

    private static void Walk(UIForm form, UIElement element, List<UIElement> order, Rect window, ref int cut)
    {
        if (!element.Visible)
            return;
        if (Hides(element) && Inside(ScreenRect(form, element), window))
            cut = order.Count;
        order.Add(element);
        foreach (var child in element.Children)
            Walk(form, child, order, window, ref cut);
    }

    // A shade that takes the presses, or a picture that hides what it is drawn over (a loading screen).
    private static bool Hides(UIElement element) =>
        element is not UIButton && ((element.RaycastTarget && InteractableInHierarchy(element))
            || (element is UIGraphic graphic && element.EffectiveAlpha * graphic.DrawColor.A >= OpaqueAlpha));

    private static Rect ScreenRect(UIForm form, UIElement element)
    {
        Rect world = element.WorldRect;
        Vector2 min = form.UIGroup.GroupToScreen(new Vector2(world.X, world.Y));
        Vector2 max = form.UIGroup.GroupToScreen(new Vector2(world.XMax, world.YMax));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    private static UIElement? Cover(List<Shown> drawn, Shown button, UIFormManager ui)
    {
        Vector2 centre = button.Rect.Center;
        for (int i = drawn.Count - 1; i >= 0 && drawn[i].Graphic != button.Graphic; i--)
        {
            if (drawn[i].Painted && !IsSelfOrAncestor(button.Graphic, drawn[i].Graphic) && drawn[i].Rect.Contains(centre))
                return drawn[i].Graphic;
        }
        if (!InteractableInHierarchy(button.Graphic))
            return null;
        var hit = ui.HitTest(centre)?.Element;
        return hit == null || Related(button.Graphic, hit) ? null : hit;
    }

    // A label's box is often wider than its words; what must stay in the window is the text drawn.
    private static Rect TextRect(UILabel label, Rect box)
    {
        TextLayout layout = label.Layout;
        Rect local = label.LocalRect;
        float width = layout.Width * (local.Width == 0 ? 1 : box.Width / local.Width);
        float height = layout.Height * (local.Height == 0 ? 1 : box.Height / local.Height);
        float x = label.Alignment switch
        {
            TextAlignment.Left => box.X,
            TextAlignment.Right => box.XMax - width,
            _ => box.X + (box.Width - width) / 2,
        };
        float y = label.VerticalAlignment switch
        {
            VerticalAlignment.Top => box.Y,
            VerticalAlignment.Bottom => box.YMax - height,
            _ => box.Y + (box.Height - height) / 2,
        };
        return new Rect(x, y, width, height);
    }

    private static bool Inside(Rect outer, Rect rect) =>
        rect.X >= outer.X - Slack && rect.Y >= outer.Y - Slack && rect.XMax <= outer.XMax + Slack && rect.YMax <= outer.YMax + Slack;

    private static bool Overlap(Rect a, Rect b)
    {
        Rect shared = a.Intersection(b);
        return shared.Width > Slack && shared.Height > Slack;
    }

    private static bool Related(UIElement a, UIElement b) => IsSelfOrAncestor(a, b) || IsSelfOrAncestor(b, a);

    private static bool IsSelfOrAncestor(UIElement ancestor, UIElement element)
    {
        for (UIElement? e = element; e != null; e = e.Parent)
        {
            if (e == ancestor)
                return true;
        }
        return false;
    }

    private static bool InteractableInHierarchy(UIElement element)
    {
        for (UIElement? e = element; e != null; e = e.Parent)
        {
            if (!e.Interactable)
                return false;
        }
        return true;
    }

    private static string PathOf(UIElement element)
    {
        var names = new Stack<string>();
        for (UIElement? e = element; e != null; e = e.Parent)
            names.Push(e.Name);
        return string.Join("/", names);
    }

    private static string Describe(Rect rect) => $"{rect.X:F0},{rect.Y:F0} {rect.Width:F0}x{rect.Height:F0}";
}
