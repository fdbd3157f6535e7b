using System.Numerics;
using PetCare.Platform.Animation;
using PetCare.Platform.Core;
using PetCare.Platform.Rendering;
using PetCare.Platform.UI;

namespace PetCare.Game.Level;

/// <summary>
/// Makes the HUD pieces the task components drive: the counter badge, whose figure pops when a
/// task is counted ("Increase"), and the task panel with its row of item previews. Both start
/// hidden; the task components show them.
/// </summary>
public static class TaskVisuals
{
    public const string IncreaseState = "Increase";
    public const string IdleState = "Idle";
    public const string FigureName = "Figure";

    private const float PopSeconds = 0.45f;

    private static readonly Color Ink = Color.FromHex("#24324a");
    private static readonly Color Paper = Color.FromHex("#f4efe4");
    private static readonly Color Sun = Color.FromHex("#ffc914");

    /// <summary>A rounded badge with a tick and the figure, anchored at the given point of the parent.</summary>
    public static TaskBadgeParts Badge(Transform parent, Vector2 anchor, Vector2 position)
    {
        var rect = UiFactory.Element("Task Count", parent, anchor, position, new Vector2(250f, 96f));
        var badge = UiFactory.Panel(rect, Ink.WithAlpha(0.85f), cornerRadius: 48f);
        badge.OutlineWidth = 5f;
        badge.OutlineColor = Sun;
        badge.RaycastTarget = false;
        var tick = UiFactory.Element("Tick", rect, new Vector2(0f, 0.5f), new Vector2(24f, 0f), new Vector2(56f, 56f), new Vector2(0f, 0.5f));
        UiFactory.Picture(tick, Sprites.Check, Sun).RaycastTarget = false;
        var figureRect = UiFactory.Element(FigureName, rect, new Vector2(0.5f, 0.5f), new Vector2(36f, 0f), new Vector2(150f, 80f), new Vector2(0.5f, 0.5f));
        var figure = UiFactory.Label(figureRect, "0/0", 52f, Color.White, bold: true);
        figure.Wrap = false;
        rect.GameObject.AddComponent<Animator>().Controller = BadgeController();
        rect.GameObject.SetActive(false);
        return new TaskBadgeParts(badge, figure);
    }

    /// <summary>
    /// A rounded panel along the top of the parent with a title and a row of previews; the
    /// hidden preview template is a picture whose first child is the item's name.
    /// </summary>
    public static TaskPanelParts Panel(Transform parent, string title = "Bring these")
    {
        var rect = UiFactory.Element("Task Panel", parent, new Vector2(0.5f, 0f), new Vector2(0f, 150f), new Vector2(1000f, 300f), new Vector2(0.5f, 0f));
        var panel = UiFactory.Panel(rect, Paper.WithAlpha(0.92f), cornerRadius: 36f);
        panel.OutlineWidth = 4f;
        panel.OutlineColor = Ink.WithAlpha(0.25f);
        panel.RaycastTarget = false;
        var heading = UiFactory.Element("Title", rect, new Vector2(0.5f, 0f), new Vector2(0f, 16f), new Vector2(900f, 56f), new Vector2(0.5f, 0f));
        UiFactory.Label(heading, title, 40f, Ink, bold: true);

        var area = UiFactory.Element("Item Area", rect, new Vector2(0.5f, 0f), new Vector2(0f, 84f), new Vector2(960f, 200f), new Vector2(0.5f, 0f));
        area.GameObject.AddComponent<ItemAreaLayout>();
        var template = ItemTemplate(rect);
        rect.GameObject.SetActive(false);
        return new TaskPanelParts(rect.GameObject, area, template);
    }

    private static Image ItemTemplate(Transform parent)
    {
        var rect = UiFactory.Element("Item", parent, new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(150f, 150f), new Vector2(0.5f, 0.5f));
        var picture = UiFactory.Picture(rect, Sprites.RoundedSquare, Color.White);
        picture.RaycastTarget = false;
        var nameRect = UiFactory.Element("Name", rect, new Vector2(0.5f, 1f), new Vector2(0f, 6f), new Vector2(190f, 44f), new Vector2(0.5f, 0f));
        var name = UiFactory.Label(nameRect, "", 30f, Ink, bold: true);
        name.Effect = TextEffect.Outline;
        name.EffectColor = Paper;
        name.Wrap = false;
        rect.GameObject.SetActive(false);
        return picture;
    }

    private static AnimatorController BadgeController()
    {
        var pop = new AnimationClip("Badge Increase", PopSeconds, isLooping: false)
            .AnimateScale(FigureName, t => new Vector3(PopScale(t), PopScale(t), 1f));
        var controller = new AnimatorController("Task Badge");
        var idle = controller.BaseLayer.AddState(IdleState);
        var increase = controller.BaseLayer.AddState(IncreaseState, pop);
        increase.AddTransition(idle, duration: 0f).ExitTime = 1f;
        return controller;
    }

    /// <summary>Swells to half again its size and settles back.</summary>
    private static float PopScale(float t) => 1f + 0.5f * MathF.Sin(MathF.PI * Math.Clamp(t / PopSeconds, 0f, 1f));
}
