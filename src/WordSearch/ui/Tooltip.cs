using quendal.wordsearch.content;
using quendal.wordsearch.platform;

namespace quendal.wordsearch;

/// <summary>On a control that shows only an icon: what it does, in the player's language, said by the
/// <see cref="TooltipView"/> while the pointer rests on it.</summary>
public class Tooltip : Component
{
    public Func<WSGameLanguage, string> text = _ => "";
}
