/*
 * Assembles the chat's node tree and hangs a ChatRoom component on its root, wired to controls
 * captured while the tree is built. Build makes the children first, because ChatRoom needs them
 * for its required properties. Field and EmojiButton also go to ChatRoom as factories, which it
 * calls later for a replacement field and for one button per emoji.
 */
namespace zudeviduduvoze.commonscripts.chat;

/// <summary>The chat room's panel: the log over a dim back, the field to write in, the emoji button and its picker.</summary>
public static class ChatRoomBuilder
{
    private const float FieldHeight = 56;
    /// <summary>
    /// Buttons and grid cells add 8 to this, 56 in all; the icon's inset of 4 on each side brings
    /// the picture back to 48.
    /// </summary>
    private const float EmojiSide = 48;
    /// <summary>
    /// Limits what is typed; shortcuts become longer emoji tags only on submission, so a sent line
    /// can exceed 120.
    /// </summary>
    private const int LongestLine = 120;

    public static Node Build()
    {
        // Keep the emoji button as the last child: ChatRoom puts each fresh field second to last,
        // just before it.
        var root = new Node("ChatRoom", Place.Fill())
        {
            // A canvas of its own, so that the chat takes the pointer on every turn, as the match's display does not.
            new Canvas { OverrideSorting = true, SortingOrder = 4 },
            new Node("ChatBack", Place.Fill())
            {
                new Image(Shape.Rounded(Look.SmallRadius)) { Color = Look.GroundDeep.WithAlpha(0) }.As(out var back),
            },
            new Node("Log", Place.Fill(Look.SmallGap, Look.SmallGap, Look.SmallGap, FieldHeight + Look.SmallGap * 2))
            {
                new Mask(),
                // Room on the left for the lines' small outdent.
                new Node("ChatRoomText", Place.Fill(8, 0, 0, 0))
                {
                    new Label("", Look.SmallSize, FontWeight.Medium, Align.BottomLeft)
                    {
                        // ChatRoom writes pos, color, br and sprite tags into this label, which
                        // would otherwise show as plain text.
                        RichText = true,
                        Wrap = true,
                        Color = Look.Text,
                        UnderlayColor = Color.Black.WithAlpha(0.6f),
                    }.As(out var log),
                },
            },
            new Node(
                "EmojiScrollView",
                Place.Fill(Look.SmallGap, Look.SmallGap, Look.SmallGap, FieldHeight + Look.SmallGap * 2),
                active: false
            )
            {
                Ui.Panel(Look.SmallRadius),
                Ui.ScrollList(
                    "Emojis",
                    Place.Fill(6),
                    new Grid(EmojiSide + 8, EmojiSide + 8, 4) { Padding = 6 },
                    out var list
                ),
            },
            Field().As(out var field),
            Ui.IconButton(
                "EmojiButton",
                Place.BottomRight(EmojiSide + 8, FieldHeight).Inset(Look.SmallGap, Look.SmallGap),
                "Emoji/Smile",
                out var emoji
            ),
        };
        // ChatRoom's first initialisation records these controls' places, then destroys this field
        // for one from InputTemplate, so keep no reference to it.
        root.Add(
            new ChatRoom
            {
                ChatRoomText = log,
                ChatRoomInput = field.Require<InputField>(),
                InputTemplate = Field,
                ChatBack = back,
                EmojiButton = emoji,
                EmojiScrollView = root.Find("EmojiScrollView")!,
                EmojiPanel = list.ContentPanel,
                EmojiButtonTemplate = EmojiButton,
            }
        );
        return root;
    }

    private static Node Field()
    {
        var node = Ui.Field(
            "ChatRoomInput",
            Place.BottomBand(FieldHeight).Shrink(Look.SmallGap, 0, EmojiSide + 8 + Look.SmallGap * 2, Look.SmallGap),
            "",
            out var field
        );
        (field.RichText, field.CharacterLimit) = (true, LongestLine);
        field.Label.FontSize = Look.SmallSize + 4;
        return node;
    }

    /// <summary>
    /// ChatRoom finds the picture by the child name "Icon" and renames the node to the emoji's id,
    /// which a click looks up.
    /// </summary>
    private static Node EmojiButton() =>
        new("EmojiButtonTemplate", Place.Sized(EmojiSide + 8, EmojiSide + 8))
        {
            new Button(),
            new GenericButton(),
            new Node("Icon", Place.Fill(4)) { new Image() },
        };
}
