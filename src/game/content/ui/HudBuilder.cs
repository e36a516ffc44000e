namespace GaleBlade.Game;

/// <summary>
/// The heads-up display on the main scene's canvas: the experience bar at the top, the skill panel in
/// the middle (hidden until the level-up), the screen fade over everything and the death card over the fade.
/// </summary>
/// <remarks>
/// Nothing here catches a press except the skill panel and the death card's button while they are shown,
/// so the joystick works everywhere under the bar and the fade. Build it as the canvas's last child: later children draw on top.
/// </remarks>
public static class HudBuilder
{
    const float BarTop = 8f;
    const float BarPadding = 6f;
    const float CaptionWidth = 48f;
    const float BadgeGap = 6f;
    static readonly Vector2 BadgeSize = new(66f, 30f);
    const string LevelZeroText = "0";

    static readonly Color Ink = new(0.12f, 0.17f, 0.3f);
    static readonly Color Slate = new(0.38f, 0.43f, 0.53f);
    static readonly Color Cream = new(0.99f, 0.98f, 0.95f);
    static readonly Color Gold = new(1f, 0.78f, 0.22f);
    static readonly Color Sky = new(0.28f, 0.62f, 0.96f);
    static readonly Color Wind = new(0.16f, 0.7f, 0.9f);
    static readonly Color Tangerine = new(1f, 0.58f, 0.2f);
    static readonly Color Night = new(0.03f, 0.04f, 0.09f);

    public static GamePanel Build(Canvas canvas)
    {
        var root = Stretched(canvas.SceneObject, "GamePanel");
        var battleExp = ExperienceBar(root);
        var selectSkill = SkillPanel(root);
        var fadeImage = ScreenFade(root);
        var deathCard = DeathCardPanel(root);

        var panel = root.AddComponent<GamePanel>();
        panel.battleExp = battleExp;
        panel.selectSkill = selectSkill;
        panel.fadeImage = fadeImage;
        panel.deathCard = deathCard;
        return panel;
    }

    /// <summary>
    /// A slim strip along the top edge: a small gold level badge, then a dark pill holding the thin fill and
    /// the "EXP" caption, so the far squads stay in view. Shown from the start.
    /// </summary>
    static BattleExp ExperienceBar(SceneObject parent)
    {
        var frameSize = new Vector2(BarPadding + BattleExp.FullWidth + CaptionWidth, BattleExp.FillHeight + 2f * BarPadding);
        var bar = Rect(parent, "BattleExp", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -BarTop),
            new Vector2(BadgeSize.X + BadgeGap + frameSize.X, BadgeSize.Y));
        var group = bar.AddComponent<CanvasGroup>();

        var badge = Rect(bar, "Badge", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, BadgeSize);
        Fill(badge, Color.White, BadgeSize.Y / 2f);
        var coin = Rect(badge, "Coin", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, BadgeSize - new Vector2(4f));
        Fill(coin, Gold, BadgeSize.Y / 2f - 2f);
        Text(Rect(coin, "Caption", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(22f, 18f)), "LV", 15f, Ink);
        var level = Text(Rect(coin, "Level", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(-7f, 0f), new Vector2(26f, 24f)), LevelZeroText, 22f, Ink);

        var frame = Rect(bar, "Frame", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, frameSize);
        Fill(frame, new Color(0.08f, 0.11f, 0.22f, 0.72f), frameSize.Y / 2f);
        var track = Rect(frame, "Track", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(BarPadding, 0f), new Vector2(BattleExp.FullWidth, BattleExp.FillHeight));
        Fill(track, new Color(1f, 1f, 1f, 0.12f), BattleExp.FillHeight / 2f);
        var process = Fill(Rect(track, "Process", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, BattleExp.FillHeight)),
            Wind, BattleExp.FillHeight / 2f);
        Shine(process.SceneObject);
        Text(Rect(frame, "Caption", new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(CaptionWidth, frameSize.Y)),
            "EXP", 16f, new Color(1f, 1f, 1f, 0.85f));

        var battleExp = bar.AddComponent<BattleExp>();
        battleExp.cg = group;
        battleExp.txtLv = level;
        battleExp.process = process;
        return battleExp;
    }

    /// <summary>A lighter band along the top of the fill; it stretches with it.</summary>
    static void Shine(SceneObject fill)
    {
        var shine = Region(fill, "Shine", new Vector2(0f, 0.5f), Vector2.One, new Vector2(0.5f, 1f), new Vector2(0f, -2f), new Vector2(-8f, -3f));
        Fill(shine, new Color(1f, 1f, 1f, 0.3f), 2f);
    }

    /// <summary>A dimmed screen with a card in the middle: title, the tornado, one button. Hidden and letting presses through until the level-up.</summary>
    static SelectSkill SkillPanel(SceneObject parent)
    {
        var screen = Stretched(parent, "SelectSkill");
        var group = screen.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksTouches = false;
        // While shown, a press beside the card lands on the dimmed screen, not on the joystick.
        Fill(screen, new Color(0.02f, 0.03f, 0.08f, 0.55f), 0f, catchesTouches: true);

        var card = Rect(screen, "Card", new Vector2(0.5f), new Vector2(0.5f), new Vector2(0f, -10f), new Vector2(580f, 390f));
        Fill(card, Cream, 32f, catchesTouches: true);
        var title = Rect(card, "Title", new Vector2(0.5f, 1f), new Vector2(0.5f), Vector2.Zero, new Vector2(330f, 72f));
        Fill(title, Sky, 36f);
        Text(title, "LEVEL UP!", 38f, Color.White);
        Text(Rect(card, "Subtitle", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -52f), new Vector2(500f, 30f)), "Choose a new skill", 22f, Slate);

        TornadoCard(card);
        ChoiceButton(card);

        return screen.AddComponent<SelectSkill>();
    }

    static void TornadoCard(SceneObject card)
    {
        var skill = Rect(card, "Tornado", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(500f, 150f));
        Fill(skill, new Color(0.89f, 0.95f, 1f), 24f);

        var icon = Rect(skill, "Icon", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(20f, 0f), new Vector2(104f));
        Fill(icon, new Color(0.2f, 0.72f, 0.8f), 52f);
        Funnel(icon);

        var text = Rect(skill, "Text", new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(142f, 0f), new Vector2(340f, 124f));
        Line(text, 0f, "Tornado", 30f, Ink);
        Line(text, 42f, "Every third blow and every charged", 18f, Slate);
        Line(text, 66f, "blow sends three whirlwinds ahead:", 18f, Slate);
        Line(text, 90f, "they toss enemies, turn fire balls back.", 18f, Slate);
    }

    /// <summary>A whirlwind drawn as stacked white strokes that narrow towards the ground.</summary>
    static void Funnel(SceneObject icon)
    {
        (float Y, float X, float Width)[] strokes = [(28f, -6f, 68f), (14f, 5f, 54f), (0f, -3f, 40f), (-14f, 6f, 28f), (-28f, 1f, 14f)];
        for (var i = 0; i < strokes.Length; i++)
        {
            var (y, x, width) = strokes[i];
            Fill(Rect(icon, $"Stroke {i}", new Vector2(0.5f), new Vector2(0.5f), new Vector2(x, y), new Vector2(width, 10f)), Color.White, 5f);
        }
    }

    static void ChoiceButton(SceneObject card)
    {
        var button = Rect(card, "Choose", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(280f, 68f));
        Fill(button, Tangerine, 34f, catchesTouches: true);
        Text(button, "Take it!", 30f, Color.White);
        button.AddComponent<Button>();
        button.AddComponent<SelectSkillItem>();
    }

    /// <summary>Covers the screen, clear until a fade; it never catches presses.</summary>
    static FadeImage ScreenFade(SceneObject parent)
    {
        var cover = Stretched(parent, "FadeImage");
        Fill(cover, Night.WithAlpha(0f), 0f);
        var fade = cover.AddComponent<FadeImage>();
        fade.initColor = Night;
        return fade;
    }

    /// <summary>
    /// A card in the middle, over the fade: a banner, what knocked the hero out, three tiles with the run's
    /// kills, arenas cleared and time, the best run so far, where the game goes next and a Save replay button.
    /// Hidden until a death; only its button catches presses, and only while it shows.
    /// </summary>
    static DeathCard DeathCardPanel(SceneObject parent)
    {
        var card = Rect(parent, "DeathCard", new Vector2(0.5f), new Vector2(0.5f), Vector2.Zero, new Vector2(600f, 400f));
        var group = card.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        group.Interactable = false;
        group.BlocksTouches = false;
        Fill(card, Cream, 32f);

        // Inside the card, not over its edge: while the card is translucent an overhang would show a seam.
        var banner = Rect(card, "Banner", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(260f, 56f));
        Fill(banner, Tangerine, 28f);
        Text(banner, "RUN OVER", 30f, Color.White);
        var title = Text(Rect(card, "Cause", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -86f), new Vector2(560f, 40f)), "", 30f, Ink);

        var deathCard = card.AddComponent<DeathCard>();
        deathCard.group = group;
        deathCard.title = title;
        deathCard.kills = StatTile(card, -180f, "Kills");
        deathCard.cleared = StatTile(card, 0f, "Arenas cleared");
        deathCard.time = StatTile(card, 180f, "Time");
        deathCard.best = Text(Rect(card, "Best", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 86f), new Vector2(560f, 30f)), "", 24f, Ink);
        var next = Text(Rect(card, "Next", new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(34f, 20f), new Vector2(330f, 50f)),
            "Back to the first arena", 22f, Slate);
        next.Alignment = TextAlignment.MiddleLeft;
        deathCard.saveReplay = SaveReplayButton(card);
        return deathCard;
    }

    /// <summary>
    /// In the card's lower right corner, clear of where the built-in player touches (the middle of the
    /// screen's lower half): its presses while the card is up still reach the joystick.
    /// </summary>
    static Button SaveReplayButton(SceneObject card)
    {
        var button = Rect(card, "SaveReplay", new Vector2(1f, 0f), new Vector2(1f, 0f), new Vector2(-20f, 20f), new Vector2(180f, 50f));
        Fill(button, Sky, 25f, catchesTouches: true);
        Text(button, "Save replay", 22f, Color.White);
        return button.AddComponent<Button>();
    }

    /// <summary>A pale tile of the death card, <paramref name="x"/> from its middle: a big value over a caption. Returns the value.</summary>
    static TextLabel StatTile(SceneObject card, float x, string caption)
    {
        var tile = Rect(card, caption, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(x, -140f), new Vector2(166f, 116f));
        Fill(tile, new Color(0.89f, 0.95f, 1f), 24f);
        var value = Text(Rect(tile, "Value", new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(150f, 50f)), "", 42f, Ink);
        Text(Rect(tile, "Caption", new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(150f, 26f)), caption, 20f, Slate);
        return value;
    }

    /// <summary>A rectangle of a fixed size whose <paramref name="pivot"/> sits <paramref name="position"/> away from the parent's <paramref name="anchor"/> point.</summary>
    static SceneObject Rect(SceneObject parent, string name, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size) =>
        Region(parent, name, anchor, anchor, pivot, position, size);

    static SceneObject Stretched(SceneObject parent, string name) =>
        Region(parent, name, Vector2.Zero, Vector2.One, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);

    /// <summary>The part of the parent between two anchors, grown by <paramref name="sizeDelta"/>.</summary>
    static SceneObject Region(SceneObject parent, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 position, Vector2 sizeDelta)
    {
        var obj = new SceneObject(name, parent);
        var rect = obj.AddComponent<RectNode>();
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.AnchoredPosition = position;
        rect.SizeDelta = sizeDelta;
        return obj;
    }

    static Image Fill(SceneObject obj, Color color, float cornerRadius, bool catchesTouches = false)
    {
        var image = obj.AddComponent<Image>();
        image.Color = color;
        image.CornerRadius = cornerRadius;
        image.CatchesTouches = catchesTouches;
        return image;
    }

    /// <summary>A text filling <paramref name="obj"/>'s rectangle, centred.</summary>
    static TextLabel Text(SceneObject obj, string text, float size, Color color)
    {
        var label = obj.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = color;
        return label;
    }

    /// <summary>A left-aligned line of a text block, <paramref name="fromTop"/> below the block's top.</summary>
    static void Line(SceneObject block, float fromTop, string text, float size, Color color)
    {
        var line = Rect(block, text, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(0f, -fromTop), new Vector2(340f, size + 6f));
        Text(line, text, size, color).Alignment = TextAlignment.MiddleLeft;
    }
}
