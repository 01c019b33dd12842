namespace Velmora.Game;

public abstract partial class CardModel
{
    private static readonly Dictionary<int, BehaviourClass<CardModel>> models = [];

    /// <summary>Runs once at start-up, after the tables are built.</summary>
    public static void RegisterModels()
    {
    }

    public static void RegisterModel(int id, Func<CardModel> create) => models[id] = new BehaviourClass<CardModel>(create);

    /// <summary>The kind of behaviour that drives the cards of an id. Fails for an unknown id.</summary>
    public static BehaviourClass<CardModel> GetType(int id) => models[id];
}
