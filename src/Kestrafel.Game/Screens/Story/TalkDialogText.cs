namespace Kestrafel.Screens;

/// <summary>Types a label's text out with a beep. Lines break as they do in the finished text, so no word jumps.</summary>
public sealed class TalkDialogText(Label label) : Component
{
    private const float TimeBetweenCharacter = 0.02f;
    private const int SoundRate = 3;

    private int length;
    private float waited;

    public bool IsTyping => label.VisibleCharacters < length;

    public void SetTextString(string text)
    {
        label.Text = text;
        label.VisibleCharacters = length = 0;
    }

    public void ShowTalkText()
    {
        length = RichText.Parse(label.Text).Sum(piece => piece.Text.Length);
        (label.VisibleCharacters, waited) = (0, 0);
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
        label.VisibleCharacters++;
    }
}
