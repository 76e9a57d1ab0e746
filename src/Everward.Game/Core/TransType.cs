namespace Everward.Game.Core;

/// <summary>Which of a code's texts is wanted.</summary>
public enum TransType
{
    Name,
    Desc,
    Grade,
}
