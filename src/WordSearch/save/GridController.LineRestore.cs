using System.Numerics;
using quendal.wordsearch.content;
using quendal.wordsearch.platform;
using quendal.wordsearch.platform.ui;

namespace quendal.wordsearch;

public partial class GridController
{
    /// <summary>Puts saved lines back under a holder, one per placement, in order: each made from the template of
    /// its kind, given its size, its rotation on the canvas and its local position, and styled as its kind is
    /// when drawn in play. Found words take the colours of the current settings: the theme's ring colour with the
    /// outlined marker, a colour of the palette each with the filled one.</summary>
    public void setLineLocations(GameObject holder, LineLocation[] lineLocations, LineKind kind)
    {
        var drawLine = lineHolder!.GetComponentInChildren<DrawLine>(includeInactive: true)!;
        var template = kind == LineKind.hintLetter ? drawLine.hintLineTemplate : drawLine.answerLineTemplate;
        foreach (var place in lineLocations)
        {
            var line = Instantiate(template, holder.transform);
            var t = line.transform;
            t.sizeDelta = new Vector2(place.width, place.height);
            t.rotation = new Quaternion(place.rotX, place.rotY, place.rotZ, place.rotW);
            t.localPosition = new Vector3(place.posX, place.posY, place.posZ);
            switch (kind)
            {
                case LineKind.hintLetter:
                    line.GetComponent<Image>()!.color = Constants.hintFoundLine;
                    break;
                case LineKind.hintWord:
                    var hinted = line.GetComponent<AnswerLine>()!;
                    hinted.circleImage.enabled = false;
                    hinted.ringImage.enabled = true;
                    hinted.ringImage.color = Constants.botFoundLine;
                    break;
                default:
                    var answer = line.GetComponent<AnswerLine>()!;
                    bool ring = settings.drawLineType == WSSettings.lineType.ring;
                    answer.circleImage.enabled = !ring;
                    answer.ringImage.enabled = ring;
                    if (ring) answer.ringImage.color = settings.light ? Constants.ringDark : Constants.ringLight;
                    else answer.circleImage.color = DrawLine.PaletteColor(settings, random, answer.circleImage.color);
                    break;
            }
        }
    }
}
