using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>Artifacts with levels and spare copies, one of them at its cap, and the first titles of the ladder.</summary>
sealed class ArtifactSeed : ISeed
{
    public void Grow(DataManager data, bool isLate)
    {
        var rows = TableManager.Instance.ArtifactInfoData.GetArtifactInfoData("artifact");
        foreach (var (place, row) in rows.Index())
        {
            var owned = data.ArtifactList.First(artifact => artifact.Type == row.type && artifact.Code == row.artifactCode);
            owned.Level = place == 0 && isLate ? row.maxLv : Math.Min(row.maxLv, (rows.Count - place) * (isLate ? 37 : 3));
            owned.Count = place % 3 == 1 ? 0 : (place + 1) * (isLate ? 9 : 2);
        }

        foreach (var title in data.TitleList.Take(isLate ? 6 : 2)) title.Use = true;
    }
}
