using Everward.Game.Data;

namespace Everward.Dev.Accounts;

/// <summary>Artifacts and greed relics with levels and spare copies, one of each at its cap, and the first titles.</summary>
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

        // Greed relics: some levelled, some with copies to spend, one capped with copies to dismiss.
        var relics = TableManager.Instance.ArtifactInfoData.GetArtifactInfoData("greed");
        foreach (var (place, row) in relics.Index().Take(isLate ? relics.Count : 4))
        {
            var owned = data.ArtifactList.First(artifact => artifact.Type == row.type && artifact.Code == row.artifactCode);
            owned.Level = place == 0 && isLate ? row.maxLv : Math.Min(row.maxLv, (relics.Count - place) * (isLate ? 11 : 1));
            owned.Count = place % 4 == 2 ? 0 : (relics.Count - place) * (isLate ? 3 : 1);
        }
    }
}
