/*
 * Maps each card id to an entry that can make behaviours of that kind. RegisterModels fills the
 * map at start-up, and GetType then hands out the entry, whose Create gives a new behaviour on
 * each call. The entry's Effects property instead builds one behaviour on first use and keeps it,
 * just to tell what the kind shows. Lookups before registration fail.
 */
using Velmora.Game.CardModels;

namespace Velmora.Game;

public abstract partial class CardModel
{
    /// <summary>
    /// Static, so both sides of a battle and all later battles share the entries. They hold no
    /// state of a card in play.
    /// </summary>
    private static readonly Dictionary<int, BehaviourClass<CardModel>> models = [];

    /// <summary>Runs once at start-up, after the tables are built.</summary>
    public static void RegisterModels()
    {
        // Registering builds no behaviour; the lambda only runs when the entry is asked for one.
        // The constructor then looks up the id in the card table, so an id without a row there
        // fails at that point and not here.
        RegisterModel(FireElfModel.baseMetaId, () => new FireElfModel());
        RegisterModel(ElectricElfModel.baseMetaId, () => new ElectricElfModel());
        RegisterModel(WindElfModel.baseMetaId, () => new WindElfModel());
        RegisterModel(PoisonElfModel.baseMetaId, () => new PoisonElfModel());
        RegisterModel(IceElfModel.baseMetaId, () => new IceElfModel());
        RegisterModel(IronElfModel.baseMetaId, () => new IronElfModel());
        RegisterModel(RobotElfModel.baseMetaId, () => new RobotElfModel());
        RegisterModel(MummyElfModel.baseMetaId, () => new MummyElfModel());
        RegisterModel(TreeElfModel.baseMetaId, () => new TreeElfModel());
        RegisterModel(SunflowerElfModel.baseMetaId, () => new SunflowerElfModel());
        RegisterModel(StarElfModel.baseMetaId, () => new StarElfModel());
        RegisterModel(ThornsElfModel.baseMetaId, () => new ThornsElfModel());
        RegisterModel(CrabElfModel.baseMetaId, () => new CrabElfModel());
        RegisterModel(TotemElfModel.baseMetaId, () => new TotemElfModel());
        RegisterModel(MageElfModel.baseMetaId, () => new MageElfModel());
        RegisterModel(SpStoneModel.baseMetaId, () => new SpStoneModel());
        RegisterModel(ArcherElfModel.baseMetaId, () => new ArcherElfModel());
        RegisterModel(ReaperElfModel.baseMetaId, () => new ReaperElfModel());
        RegisterModel(BlackHoleElfModel.baseMetaId, () => new BlackHoleElfModel());
        RegisterModel(XRayElfModel.baseMetaId, () => new XRayElfModel());
        RegisterModel(RainbowElfModel.baseMetaId, () => new RainbowElfModel());
        RegisterModel(VirusElfModel.baseMetaId, () => new VirusElfModel());
        // Shares its abstract chain base with the electric kind but has its own id, 306 against
        // 102. The base itself has no entry, as it cannot be created.
        RegisterModel(ElectroMagnaticElfModel.baseMetaId, () => new ElectroMagnaticElfModel());
        RegisterModel(VampireElfModel.baseMetaId, () => new VampireElfModel());
        RegisterModel(WerewolfElfModel.baseMetaId, () => new WerewolfElfModel());
        RegisterModel(TwinsElfModel.baseMetaId, () => new TwinsElfModel());
        RegisterModel(GearElfModel.baseMetaId, () => new GearElfModel());
        RegisterModel(MusicElfModel.baseMetaId, () => new MusicElfModel());
        RegisterModel(VolcanoElfModel.baseMetaId, () => new VolcanoElfModel());
        RegisterModel(BombElfModel.baseMetaId, () => new BombElfModel());
        RegisterModel(SandElfModel.baseMetaId, () => new SandElfModel());
        RegisterModel(GhostElfModel.baseMetaId, () => new GhostElfModel());
        RegisterModel(AngelElfModel.baseMetaId, () => new AngelElfModel());
        RegisterModel(BoneElfModel.baseMetaId, () => new BoneElfModel());
        RegisterModel(TurtleElfModel.baseMetaId, () => new TurtleElfModel());
        RegisterModel(SnowElfModel.baseMetaId, () => new SnowElfModel());
        RegisterModel(ButterflyElfModel.baseMetaId, () => new ButterflyElfModel());
        RegisterModel(WitchElfModel.baseMetaId, () => new WitchElfModel());
        RegisterModel(PhoenixElfModel.baseMetaId, () => new PhoenixElfModel());
        RegisterModel(NinjaElfModel.baseMetaId, () => new NinjaElfModel());
        // This kind shows why each card needs its own behaviour: it keeps a list of its balls,
        // which a shared one would mix up between cards.
        RegisterModel(ElementalGuardElfModel.baseMetaId, () => new ElementalGuardElfModel());
        RegisterModel(WeaponElfModel.baseMetaId, () => new WeaponElfModel());
        RegisterModel(NecromancerElfModel.baseMetaId, () => new NecromancerElfModel());
        RegisterModel(SharkElfModel.baseMetaId, () => new SharkElfModel());
        RegisterModel(ReinforcementElfModel.baseMetaId, () => new ReinforcementElfModel());
        RegisterModel(TimeElfModel.baseMetaId, () => new TimeElfModel());
        // Lookup goes by id, so the order of these lines does not matter, unlike that of the
        // bosses. A new kind needs an entry before its id is used.
        RegisterModel(DragonElfModel.baseMetaId, () => new DragonElfModel());
    }

    /// <summary>
    /// Assigning through the indexer means that a repeated id silently replaces the earlier entry
    /// instead of throwing.
    /// </summary>
    public static void RegisterModel(int id, Func<CardModel> create) => models[id] = new BehaviourClass<CardModel>(create);

    /// <summary>The kind of behaviour that drives the cards of an id. Fails for an unknown id.</summary>
    public static BehaviourClass<CardModel> GetType(int id) => models[id];
}
