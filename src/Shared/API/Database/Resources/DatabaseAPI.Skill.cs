namespace Ziradodu.Dovozovo.Runtime.Database;

// The Skill resource (every verb): each public overload fixes the batch, each labelled one the URL and the log label.
public sealed partial class DatabaseAPI
{
    /// <summary>Reads every row of the resource (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> GetSkill() => await GetSkill(1, default(DataOutMessage<SkillData>));

    internal async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> GetSkill(byte batch, DataOutMessage<SkillData> outMessage)
        => await DatabaseGet(batch, outMessage, databaseURL.SkillURL, "[DatabaseAPI.Skill.GET]");

    /// <summary>Creates one row from the record as it stands (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> PostSkill(SkillData d) => await PostSkill(0, d);

    internal async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> PostSkill(byte batch, SkillData d)
        => await DatabasePost(batch, d, databaseURL.SkillURL, "[DatabaseAPI.Skill.POST]", False);

    /// <summary>Reads the rows that match the envelope's filters, one batch (batch 0).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> FetchSkill(DataOutMessage<SkillData> outMessage) => await FetchSkill(0, outMessage);

    /// <summary>Reads the rows that match the envelope's filters, every batch (batch 1).</summary>
    public async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> GetSkill(DataOutMessage<SkillData> outMessage) => await FetchSkill(1, outMessage);

    internal async Task<(bool isSuccess, IReadOnlyList<SkillData> data)> FetchSkill(byte batch, DataOutMessage<SkillData> d)
        => await DatabaseFetch(batch, d, databaseURL.SkillURL, "[DatabaseAPI.Skill.FETCH]", True);

    /// <summary>Stores one record; true when the service accepted it.</summary>
    public async Task<bool> PutSkill(SkillData d) => await PutSkill(0, d);

    internal async Task<bool> PutSkill(byte batch, SkillData d)
        => await DatabasePut(batch, d, databaseURL.SkillURL, "[DatabaseAPI.Skill.PUT]");

    /// <summary>Applies the envelope's updates to the rows that match its filters.</summary>
    public async Task<bool> PatchSkill(DataOutMessage<SkillData> outMessage) => await PatchSkill(0, outMessage);

    internal async Task<bool> PatchSkill(byte batch, DataOutMessage<SkillData> outMessage)
        => await DatabasePatch(batch, outMessage, databaseURL.SkillURL, "[DatabaseAPI.Skill.PATCH]");

    /// <summary>Deletes the rows that match the envelope's filters.</summary>
    public async Task<bool> DeleteSkill(DataOutMessage<SkillData> outMessage) => await DeleteSkill(0, outMessage);

    internal async Task<bool> DeleteSkill(byte batch, DataOutMessage<SkillData> outMessage)
        => await DatabaseDelete(batch, outMessage, databaseURL.SkillURL, "[DatabaseAPI.Skill.DELETE]");
}
