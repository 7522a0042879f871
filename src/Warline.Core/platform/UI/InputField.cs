using System.Globalization;

namespace Warline.Platform.UI;

/// <summary>What an input field accepts and how it shows it.</summary>
public enum InputContentType { Standard = 0, IntegerNumber = 1, Password = 2 }

/// <summary>A one-line text input; the host types into the focused one.</summary>
public sealed class InputField : Selectable
{
    private string value = "";

    public string placeholder = "";
    public int fontSize = 26;
    /// <summary>Most characters the field holds (an emoji counts as one); 0: no limit.</summary>
    public int characterLimit;
    public InputContentType contentType = InputContentType.Standard;
    public bool isFocused;
    public readonly UiEvent<string> onValueChanged = new();
    public readonly UiEvent<string> onEndEdit = new();

    public string text
    {
        get => value;
        set
        {
            var v = Accept(value ?? "");
            if (v == this.value) return;
            this.value = v;
            onValueChanged.Invoke(v);
        }
    }

    /// <summary>Shows a stored value without raising the change handlers.</summary>
    public void SetTextWithoutNotify(string v) => value = Accept(v ?? "");

    /// <summary>What the field shows: stars for a password.</summary>
    public string shownText => contentType == InputContentType.Password ? new string('*', new StringInfo(value).LengthInTextElements) : value;

    /// <summary>Typed text arrives at the end of the field.</summary>
    public bool Type(string typed)
    {
        if (!IsActive()) return false;
        var wanted = value + typed;
        text = wanted;
        if (characterLimit > 0 && new StringInfo(wanted).LengthInTextElements > characterLimit) onTextCut.Invoke(characterLimit);
        return true;
    }

    /// <summary>Typed text did not fit the character limit and was cut (the limit is handed on).</summary>
    public readonly UiEvent<int> onTextCut = new();

    public bool Backspace()
    {
        if (!IsActive() || value.Length == 0) return false;
        // A whole character goes, never half of an emoji's surrogate pair.
        var info = new StringInfo(value);
        text = info.LengthInTextElements <= 1 ? "" : info.SubstringByTextElements(0, info.LengthInTextElements - 1);
        return true;
    }

    public void Focus() => isFocused = true;

    public void EndEdit()
    {
        isFocused = false;
        onEndEdit.Invoke(value);
    }

    private string Accept(string v)
    {
        if (contentType == InputContentType.IntegerNumber)
            v = new string(v.Where((c, i) => char.IsAsciiDigit(c) || (i == 0 && c == '-')).ToArray());
        if (characterLimit > 0)
        {
            var info = new StringInfo(v);
            if (info.LengthInTextElements > characterLimit) v = info.SubstringByTextElements(0, characterLimit);
        }
        return v;
    }
}
