/*
 * Exercises text fields through taps, typed text and keys, as a player would use them. Field
 * builds a box with a text and a placeholder label, Tap moves the focus, and Type and Key each
 * queue input and run one frame to deliver it. A test has to tap a field before typing, because
 * input reaches only the focused field. Results are read from the field's text, its focus, its
 * caret and the onEndEdit calls.
 */
using Zorvik.Engine.Core;
using Zorvik.Engine.InputSystem;
using Zorvik.Engine.Tests.Typography;
using Zorvik.Engine.Timing;
using Zorvik.Engine.Typography;
using Zorvik.Engine.UI;

namespace Zorvik.Engine.Tests.UI;

public sealed class InputFieldTests
{
    private static readonly Vector2 FieldPlace = new(300, 500);
    private static readonly Vector2 OtherFieldPlace = new(300, 800);
    /// <summary>
    /// Lies over neither field, so a tap here takes the focus away without giving it to another.
    /// </summary>
    private static readonly Vector2 Empty = new(800, 1500);
    private static readonly Vector2 FieldSize = new(400, 80);

    /// <summary>A field as a dark box with a left-aligned text (20 units, 10 per character) and a placeholder.</summary>
    private static InputField Field(InterfaceScene scene, Vector2 center, InputFieldContentType type = InputFieldContentType.Standard)
    {
        Image box = InterfaceScene.Image("field", scene.canvas.transform, center, FieldSize);
        InputField field = box.gameObject.AddComponent<InputField>();
        field.textComponent = Label("text", box.transform);
        field.placeholder = Label("placeholder", box.transform);
        ((Text)field.placeholder).text = "Enter a number";
        field.contentType = type;
        return field;
    }

    private static Text Label(string name, Transform parent)
    {
        Text text = InterfaceScene.Rect(name, parent, FieldSize * 0.5f, FieldSize).gameObject.AddComponent<Text>();
        text.font = TestFont.face;
        text.fontSize = 20;
        text.alignment = TextAnchor.MiddleLeft;
        // The labels lie in front of the box, so they must let touches through to the graphic that
        // carries the field.
        text.raycastTarget = false;
        return text;
    }

    /// <summary>
    /// The places are canvas points, while the scene's Tap takes view points.
    /// </summary>
    private static void Tap(InterfaceScene scene, Vector2 canvasPoint) => scene.Tap(InterfaceScene.View(canvasPoint));

    private static void Type(InterfaceScene scene, string text)
    {
        scene.fingers.Type(text);
        scene.runtime.RunFrame();
    }

    private static void Key(InterfaceScene scene, KeyCode key)
    {
        scene.fingers.PressKey(key);
        scene.runtime.RunFrame();
    }

    [Fact]
    public void A_tap_focuses_the_field_typing_appends_backspace_deletes_and_return_ends_the_edit_with_the_text()
    {
        using var scene = new InterfaceScene();
        InputField field = Field(scene, FieldPlace);
        var ended = new List<string>();
        field.onEndEdit.AddListener(ended.Add);

        // Nothing is focused yet, so these characters must be dropped and not kept for the field
        // that is tapped next.
        Type(scene, "lost");
        Assert.Equal("", field.text);
        Assert.True(field.placeholder!.gameObject.activeSelf);

        Tap(scene, FieldPlace);
        Assert.True(field.isFocused);
        Type(scene, "0.75");
        Key(scene, KeyCode.Backspace);
        Type(scene, "é!");
        // Backspace takes the 5 off "0.75", and the standard content type then accepts a letter
        // and a sign as well.
        Assert.Equal("0.7é!", field.text);
        Assert.Equal("0.7é!", field.textComponent!.text);
        Assert.False(field.placeholder.gameObject.activeSelf);

        Key(scene, KeyCode.Return);
        // Typed after Return has ended the edit, so it must change neither the text nor the list
        // of ended edits.
        Type(scene, "9");

        Assert.False(field.isFocused);
        Assert.Equal(["0.7é!"], ended);
        Assert.Equal("0.7é!", field.text);
    }

    [Fact]
    public void A_touch_beginning_anywhere_else_ends_the_edit_and_one_on_another_field_moves_the_focus_there()
    {
        using var scene = new InterfaceScene();
        InputField field = Field(scene, FieldPlace);
        InputField other = Field(scene, OtherFieldPlace);
        var ended = new List<string>();
        field.onEndEdit.AddListener(t => ended.Add("field " + t));
        other.onEndEdit.AddListener(t => ended.Add("other " + t));

        Tap(scene, FieldPlace);
        Type(scene, "1");
        // One tap does both jobs: it ends the first edit, reporting "1", and focuses the other
        // field.
        Tap(scene, OtherFieldPlace);
        Assert.False(field.isFocused);
        Assert.True(other.isFocused);
        Type(scene, "2");
        Tap(scene, Empty);
        // The second tap finds no field focused, so it must not report the end of an edit again.
        Tap(scene, Empty);

        Assert.Equal(["field 1", "other 2"], ended);
        Assert.False(other.isFocused);
        Assert.Equal(("1", "2"), (field.text, other.text));
    }

    [Fact]
    public void A_field_that_is_not_interactable_or_in_a_group_that_is_not_ignores_taps()
    {
        using var scene = new InterfaceScene();
        InputField field = Field(scene, FieldPlace);

        field.interactable = false;
        Tap(scene, FieldPlace);
        Assert.False(field.isFocused);
        // Switched back on so that only the canvas's group can refuse the next tap.
        field.interactable = true;
        scene.canvas.gameObject.AddComponent<CanvasGroup>().interactable = false;
        Tap(scene, FieldPlace);

        Assert.False(field.isFocused);
    }

    /// <summary>
    /// Characters that do not fit are dropped one at a time and the rest still count: "1.2.3" loses
    /// its second point and becomes "1.23", and "1-2" loses a minus that does not lead. Only the
    /// digits 0 to 9 pass, so the Arabic-Indic digit is dropped.
    /// </summary>
    [Theory]
    [InlineData("-12.5", "-12.5")]
    [InlineData("1.2.3", "1.23")]
    [InlineData("1-2", "12")]
    [InlineData("--1", "-1")]
    [InlineData(".5", ".5")]
    [InlineData("a1 b,2e3", "123")]
    [InlineData("٣4", "4")]
    public void A_decimal_field_keeps_digits_one_point_and_a_leading_minus(string typed, string kept)
    {
        using var scene = new InterfaceScene();
        InputField field = Field(scene, FieldPlace, InputFieldContentType.DecimalNumber);
        Tap(scene, FieldPlace);

        // One character per frame, so each is judged against the text kept so far.
        foreach (char c in typed)
        {
            Type(scene, c.ToString());
        }

        Assert.Equal(kept, field.text);
        // Setting the text from code must apply the same rules as typing.
        field.text = typed;
        Assert.Equal(kept, field.text);
    }

    [Fact]
    public void The_caret_sits_after_the_text_and_blinks_in_real_time_even_while_the_game_is_paused()
    {
        using var scene = new InterfaceScene();
        InputField field = Field(scene, FieldPlace);
        field.caretBlinkRate = 1f;
        Time.timeScale = 0f;
        field.text = "12";
        Tap(scene, FieldPlace);

        // A one-second cycle, lit for its first half: sampled 0.2, 0.7 and 1.2 s after the tap.
        var lit = new List<bool>();
        // The counts add up, so the samples fall 11, 41 and 71 frames after the tap, clear of the
        // half-second points where the caret switches.
        foreach (int frames in (int[])[11, 30, 30])
        {
            scene.runtime.RunFrames(frames);
            lit.Add(field.caretVisible);
        }

        // The time scale is static, so it is restored before an assertion can throw and leave it
        // at zero.
        Time.timeScale = 1f;
        Assert.Equal([true, false, true], lit);
        Type(scene, "3");
        Assert.True(field.caretVisible);
        RectTransform caret = (RectTransform)field.textComponent!.transform.GetChild(0);
        // Three characters of 10 units each put the caret at 30.
        Assert.Equal(30f, caret.anchoredPosition.X, 3);

        Tap(scene, Empty);
        Assert.False(field.caretVisible);
    }
}
