/*
 * Names the sort orders; Max comes last, so its value, 7, counts them.
 */
namespace Ruvo;

public enum CollectSortType { OrderNumberAsc, OrderNumberDesc, StateAsc, StateDesc, Like, GradeAsc, GradeDesc, Max }
