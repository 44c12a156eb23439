/*
 * Builds the support popup with two alternative views, one for a first message and one that puts
 * the answer above a message field, and fits the second to its answer. ContactUsPanel.Sync
 * activates one of them and calls SetResponse when there is an answer. Both views contain a
 * message_input and a send_button, so these must be looked up inside a view and not from the root.
 * The waiting spinner lies outside both and serves either.
 */
namespace Gleam.Game;

/// <summary>The look of the support popup, before and after there is an answer.</summary>
static class ContactUsPanelLayout
{
    const float WIDTH = 780;
    const float RESPONSE_WIDTH = WIDTH - 64;
    const float RESPONSE_HEIGHT = 250;
    const float RESPONSE_MARGINS = 44;
    /// <summary>
    /// SetResponse adds this height to the answer when the row is absent, so it has to stay the
    /// height of the row itself.
    /// </summary>
    const float GRANTS_HEIGHT = 116;
    const float ROW_GAP = 22;
    const float SEND_Y = -500;
    const int LONGEST_MESSAGE = 500;

    public static Node Build() =>
        Popup.Create("contact_us_panel", "Contact Us", 1360,
            MessageView(),
            AnswerView(),
            Widgets.Spinner("waiting", 90, Palette.Frame.Main).At(310, SEND_Y).Hidden())
        .With(new ContactUsPanel());

    /// <summary>The answer takes the room that absent grants leave, and beyond that it scrolls.</summary>
    public static void SetResponse(Node answer_view, string text, bool has_grants)
    {
        // With grants the answer gets 250. Without them it gets 250 + 116 + 22 = 388, the row and
        // the one gap that goes with it, so the message field below keeps its place.
        float height = RESPONSE_HEIGHT + (has_grants ? 0 : GRANTS_HEIGHT + ROW_GAP);
        answer_view.Require("grants").SetActive(has_grants);
        answer_view.Require("answer").Sized(WIDTH, height + RESPONSE_MARGINS);

        var list = answer_view.Require("response").Sized(RESPONSE_WIDTH, height).Get<ScrollView>();
        var label = list.Content.GetInChildren<Label>();
        label.Text = text;
        // The text is measured at the width it is laid out in, or the wrapped lines would be
        // miscounted. With grants, a text 100 high gives max(250, 104) = 250 and nothing to
        // scroll, while one 600 high gives 604.
        list.Content.Sized(RESPONSE_WIDTH, MathF.Max(height, Label.Measure(text, label.Style, RESPONSE_WIDTH).Y + 4));
        // The view is reused for each answer, so a scroll position from an earlier showing has to
        // be reset.
        list.ScrollTo(0);
    }

    static Node MessageView() => Widgets.Box("parent",
        Widgets.Picture("picture", "services/letter", 620, 280).At(0, 405).With(Animator.Playing(Motions.Bob)),
        Widgets.Caption("message", "Tell us what is on your mind.\nOur answer will appear here.", WIDTH, 130).At(0, 190),
        Widgets.Field("message_input", "Write your message...", WIDTH, 480, LONGEST_MESSAGE).At(0, -145),
        SendButton());

    static Node AnswerView()
    {
        var response = ScrollView.Create("response", RESPONSE_WIDTH, RESPONSE_HEIGHT);
        // A short answer sits in content taller than itself, and aligning to the top makes it
        // start at the upper edge. SetResponse measures with this same style, read back from the
        // label.
        var style = TextStyles.Ink(42).Wrapped().Left() with { AlignsTop = true };
        response.Get<ScrollView>().Content.With(Widgets.Text("text", "", style, 0).Filling());

        return Widgets.Box("replay_parent",
            Widgets.Column("conversation", ROW_GAP,
                new Node("answer_heading").Sized(WIDTH, 70).With(
                    Widgets.Icon("mail", "services/mail", 96).At(-340, 0),
                    Widgets.Text("heading", "Our answer", TextStyles.Brown(48).Left(), 640).At(46, 0)),
                Widgets.Inset("answer", WIDTH, RESPONSE_HEIGHT + RESPONSE_MARGINS).With(response),
                Widgets.Row("grants", 20,
                    Widgets.IconButton("coins_button", "common/coin", "", Palette.Orange, 340, 116),
                    Widgets.IconButton("level_button", "events/level_flag", "", Palette.Blue, 420, 116)).Sized(WIDTH, GRANTS_HEIGHT),
                Widgets.Text("message_heading", "Your message", TextStyles.Brown(42).Left(), WIDTH),
                Widgets.Field("message_input", "Write your message...", WIDTH, 290, LONGEST_MESSAGE)).At(0, 70),
            SendButton());
    }

    /// <summary>
    /// Each view calls this for a button of its own, level with the spinner.
    /// </summary>
    static Node SendButton() => Widgets.Button("send_button", "Send").At(0, SEND_Y);
}
