namespace Kestrafel.Screens;

/// <summary>Types a label's text out with a beep. Lines break as they do in the finished text, so no word jumps.</summary>
public sealed class TalkDialogText(Label label) : Component
{
    private const float TimeBetweenCharacter = 0.02f;
    private const int SoundRate = 3;

    private int length;
    private float waited;
    private bool finished;

    /// <summary>Part of the text is still unread, whether typing has begun or not.</summary>
    public bool IsTyping => !finished;

    public void SetTextString(string text)
    {
        label.Text = text;
        label.VisibleCharacters = 0;
        length = RichText.Parse(text).Sum(piece => piece.Text.Length);
        finished = length == 0;
    }

    public void ShowTalkText()
    {
        // A text finished early by the player stays whole.
        if (!finished)
            (label.VisibleCharacters, waited) = (0, 0);
    }

    /// <summary>Shows the rest of the text at once.</summary>
    public void Finish()
    {
        label.VisibleCharacters = length;
        finished = true;
    }

    protected override void Update()
    {
        for (waited += Time.Delta; IsTyping && waited >= TimeBetweenCharacter; waited -= TimeBetweenCharacter)
            AddCharacterToTalkText();
    }

    private void AddCharacterToTalkText()
    {
        if (label.VisibleCharacters % SoundRate == 0)
            Sound.Play("DialogBeep");
        finished = ++label.VisibleCharacters >= length;
    }
}
